using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Modes.Racing;

/// <summary>
/// The running rank: compares the score gates the player's train has passed with the opponent's, every physics
/// step. More for the opponent shows "2nd", fewer "1st"; level keeps the text as it was (empty at the start). In a
/// race with further opponents (<see cref="OtherRivals"/>), each opponent level with the player keeps the place it
/// last had against the player, and the rank counts the opponents ahead; until every opponent has had a place, the
/// text stays.
/// </summary>
public sealed class RaceRankShow : Behaviour
{
    public RaceTrainCol? RaceTrainColScript;
    public TrainCollisionScript? TrainCollisionScriptScript;
    public Text? Rankshowtext;

    /// <summary>The race's other opponents, beside <see cref="RaceTrainColScript"/>.</summary>
    public List<RaceTrainCol> OtherRivals = new();

    /// <summary>Per opponent: ahead of the player at the last difference, or null before any.</summary>
    private readonly Dictionary<RaceTrainCol, bool> _ahead = new();

    protected override void Start()
    {
        if (Rankshowtext is null) return;
        Rankshowtext.Content = "";
        // "第2名" is three full-width glyphs where "2nd" is three narrow ones.
        if (Context.GameLanguage.IsChinese(Prefs)) Rankshowtext.FontSize = MathF.Min(Rankshowtext.FontSize, ChineseFontSize);
    }

    public const float ChineseFontSize = 56f;

    protected override void FixedUpdate()
    {
        if (Rankshowtext is null || RaceTrainColScript is null || TrainCollisionScriptScript is null) return;
        int player = TrainCollisionScriptScript.PlayerTrainPoints;
        int rivals = 0;
        foreach (var rival in OtherRivals.Prepend(RaceTrainColScript))
        {
            if (rival is null) continue;
            rivals++;
            if (rival.AITrainpoints == player) continue;
            _ahead[rival] = rival.AITrainpoints > player;
        }
        if (_ahead.Count == rivals) Rankshowtext.Content = Context.GameLanguage.IsChinese(Prefs) ? ChineseOrdinal(1 + _ahead.Values.Count(a => a))
            : Ordinal(1 + _ahead.Values.Count(a => a));
    }

    public static string ChineseOrdinal(int rank) => rank switch
    {
        1 => "第1名",
        2 => "第2名",
        3 => "第3名",
        _ => $"第{rank}名",
    };

    public static string Ordinal(int rank) => rank switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => rank + "th",
    };
}
