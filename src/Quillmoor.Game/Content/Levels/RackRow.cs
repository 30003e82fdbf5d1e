namespace Quillmoor.Game.Content.Levels;

/// <summary>A row of pallet racks standing in the yard: its middle, its length along x or z, and its number of shelves.</summary>
public sealed record RackRow(float X, float Z, float Length, bool AlongX, int Shelves = 3);
