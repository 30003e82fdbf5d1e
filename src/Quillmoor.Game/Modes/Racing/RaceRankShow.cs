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
        Compare(RaceTrainColScript, player, ref rivals);
        foreach (var rival in OtherRivals) Compare(rival, player, ref rivals);
        if (_ahead.Count != rivals) return;
        int ahead = 0;
        foreach (bool a in _ahead.Values)
            if (a) ahead++;
        Rankshowtext.Content = Context.GameLanguage.IsChinese(Prefs) ? ChineseOrdinal(1 + ahead) : Ordinal(1 + ahead);
    }

    private void Compare(RaceTrainCol? rival, int player, ref int rivals)
    {
        if (rival is null) return;
        rivals++;
        if (rival.AITrainpoints == player) return;
        _ahead[rival] = rival.AITrainpoints > player;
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
        _ => rank >= 0 && rank < Th.Length ? Th[rank] ??= rank + "th" : rank + "th",
    };

    // "4th" and on, made once each: the rank is shown every physics step.
    private static readonly string?[] Th = new string?[32];
}
