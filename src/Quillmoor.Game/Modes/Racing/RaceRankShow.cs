using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Modes.Racing;

/// <summary>
/// The running rank: compares the score gates the player's train has passed with the opponent's, every physics
/// step. More for the opponent shows "2nd", fewer "1st"; level keeps the text as it was (empty at the start). In a
/// race with further opponents (<see cref="OtherRivals"/>), the rank counts the opponents ahead, and any tie
/// keeps the text.
/// </summary>
public sealed class RaceRankShow : Behaviour
{
    public RaceTrainCol? RaceTrainColScript;
    public TrainCollisionScript? TrainCollisionScriptScript;
    public Text? Rankshowtext;

    /// <summary>The race's other opponents, beside <see cref="RaceTrainColScript"/>.</summary>
    public List<RaceTrainCol> OtherRivals = new();

    protected override void Start()
    {
        if (Rankshowtext is not null) Rankshowtext.Content = "";
    }

    protected override void FixedUpdate()
    {
        if (Rankshowtext is null || RaceTrainColScript is null || TrainCollisionScriptScript is null) return;
        int player = TrainCollisionScriptScript.PlayerTrainPoints;
        int ahead = 0, level = 0;
        foreach (var rival in OtherRivals.Prepend(RaceTrainColScript))
        {
            if (rival is null) continue;
            if (rival.AITrainpoints > player) ahead++;
            else if (rival.AITrainpoints == player) level++;
        }
        if (level == 0) Rankshowtext.Content = Ordinal(ahead + 1);
    }

    public static string Ordinal(int rank) => rank switch
    {
        1 => "1st",
        2 => "2nd",
        3 => "3rd",
        _ => rank + "th",
    };
}
