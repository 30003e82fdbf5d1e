namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// One container to move: where it stands (the crane's heading to it in degrees and the number of boom sections
/// the reach needs, and the height it stands on) and where it goes (the same for its drop point), and its colour.
/// </summary>
public sealed record Delivery(float PickHeading, int PickReach, float DropHeading, int DropReach, int Colour,
    float PickHeight = 0f, float DropHeight = 0f);
