namespace Quillmoor.Game.Content.Models;

/// <summary>The shape of a train's leading vehicle.</summary>
public enum LocomotiveKind { CommuterCab, HighSpeedNose, DieselHood, TramFront, MetroFront, SteamExpress }
