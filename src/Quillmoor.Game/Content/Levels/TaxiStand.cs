namespace Quillmoor.Game.Content.Levels;

/// <summary>A taxi stand halfway along one street span of a level's route (<paramref name="Leg"/> counts the spans from the start).</summary>
public sealed record TaxiStand(int Leg, TaxiStandKind Kind);
