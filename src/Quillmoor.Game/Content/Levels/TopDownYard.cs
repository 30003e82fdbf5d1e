using Quillmoor.Game.Content.Levels.TopDown;

namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// The yard most dispatcher levels are laid on: the main line "M" from the left to station 1, branches up and
/// down from it to further stations, and feeder lines from the top left ("FT") and bottom left ("FB") that join
/// the main line at x = −3.5. Signals stand on the feeders and on the main line.
/// </summary>
public static partial class TopDownLevels
{
    private const float JoinX = -3.5f;

    /// <summary>A branch leaving the main line at <paramref name="x"/>, rising (or falling) to <paramref name="y"/>.</summary>
    private static BoardTrack Branch(string name, float x, float y) =>
        Line(name, x, 0, x + MathF.Abs(y), y, 9.5f, y);

    private static BoardTrack Main => Line("M", -10, 0, 9.5f, 0);

    private static BoardTrack Top => Feeder("FT", "M", -10, 4, -7.5f, 4, JoinX, 0);

    private static BoardTrack Bottom => Feeder("FB", "M", -10, -4, -7.5f, -4, JoinX, 0);
}
