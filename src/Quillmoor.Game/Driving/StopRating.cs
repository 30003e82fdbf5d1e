using System.Globalization;

namespace Quillmoor.Game.Driving;

/// <summary>
/// Our own star rating of a final stop (the completion itself is not graded): three stars for braking to a stand
/// close to the mark, fewer for standing further off or for being stood dead by the full stop at the mark, the
/// fewer the faster the train met it, and one star after any crash or overrun on the way.
/// </summary>
public static class StopRating
{
    /// <summary>Speeds up to this meeting the full stop count as creeping in on the brakes.</summary>
    public const float CreepSpeed = 2f;

    /// <summary>A full stop met faster than this is a hard stop: one star.</summary>
    public const float HardSpeed = 8f;

    /// <summary>Braked to a stand this close to the mark (units) earns three stars.</summary>
    public const float CloseToMark = 4f;

    public const int Best = 3;

    /// <param name="fullStopSpeed">Speed at which the full stop at the mark met the train, or negative when it never did.</param>
    /// <param name="fromMark">How far the train's nose stands from the mark, in units.</param>
    /// <param name="mishap">A crash or an overrun happened on the way.</param>
    /// <param name="chinese">Word the reason in Chinese.</param>
    public static (int Stars, string Why) Rate(float fullStopSpeed, float fromMark, bool mishap, bool chinese = false)
    {
        if (mishap) return (1, chinese ? "途中发生了碰撞或冲过了车站" : "A crash or an overrun on the way");
        if (fullStopSpeed > HardSpeed)
            return (1, chinese ? $"以 {Kph(fullStopSpeed)} 公里/时 撞停在停车标处：请更早制动" : $"Stopped dead at the mark at {Kph(fullStopSpeed)} km/h: brake sooner");
        if (fullStopSpeed > CreepSpeed)
            return (2, chinese ? $"以 {Kph(fullStopSpeed)} 公里/时 驶到停车标：请再早一点制动" : $"Met the stop mark at {Kph(fullStopSpeed)} km/h: brake a little sooner");
        if (fullStopSpeed >= 0f || fromMark <= CloseToMark) return (3, chinese ? "正好停在停车标处！" : "Braked to a stand right at the mark!");
        return (2, chinese ? $"停在距停车标 {Metres(fromMark)} 米处" : $"Braked to a stand {Metres(fromMark)} m short of the mark");
    }

    private static string Kph(float speed) => ((int)MathF.Round(speed * GameMaster.ReadoutFactor)).ToString(CultureInfo.InvariantCulture);

    private static string Metres(float units) => ((int)MathF.Round(units * GameMaster.MetresPerUnit)).ToString(CultureInfo.InvariantCulture);
}
