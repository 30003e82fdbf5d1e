namespace Quillmoor.Game.Content.Levels;

/// <summary>Where a crane level is set.</summary>
public enum CraneTheme { Docks, BuildingSite, RailYard }
