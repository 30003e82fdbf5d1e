using Quillmoor.Game.Content.Levels.TopDown;

namespace Quillmoor.Game.Tests.Modes.TopDown;

/// <summary>
/// Finds click times for a level: the targets are tried in the recorded order, each at times on a grid after
/// the one before, keeping the time that keeps the level going longest (or completes it). It proves a level
/// solvable without trusting the recorded times.
/// </summary>
public static class BoardSearch
{
    public const float Step = 0.25f;
    public const float Window = 8f;

    /// <summary>
    /// Finds times for the recorded targets. With <paramref name="centre"/> each click goes to the middle of its
    /// best stretch of times (a forgiving solution to record); without, the first time that works is kept.
    /// </summary>
    /// <param name="around">When given, each click is tried only this many seconds either side of its recorded time.</param>
    public static (List<BoardMove> Moves, bool Solved) Find(int level, IReadOnlyList<BoardMove> recorded, float step = Step, bool centre = false,
        float? around = null)
    {
        var found = new List<BoardMove>();
        float after = 0f;
        foreach (var move in recorded)
        {
            // Opening clicks and the speed button keep their recorded times: only the timed pieces are searched.
            if (move.At <= 0f || move.Target is BoardMove.Fast or BoardMove.Slow)
            {
                found.Add(move);
                continue;
            }
            var times = new List<float>();
            var scores = new List<float>();
            float from = around is { } a ? MathF.Max(after + step, move.At - a) : after + step;
            float to = around is { } b ? move.At + b : after + Window;
            for (float t = from; t <= to + 1e-3f; t += step)
            {
                float score = Score(level, [.. found, new BoardMove(t, move.Target)]);
                times.Add(t);
                scores.Add(score);
                if (score >= Won && !centre) break;
            }
            float best = scores.Max();
            if (best < 0f) return (found, false);
            // The longest stretch of times that does best; its middle is the most forgiving moment.
            int runStart = -1, bestStart = 0, bestLength = 0;
            for (int k = 0; k <= scores.Count; k++)
            {
                bool good = k < scores.Count && scores[k] >= best - 0.05f;
                if (good && runStart < 0) runStart = k;
                if (!good && runStart >= 0)
                {
                    if (k - runStart > bestLength) (bestStart, bestLength) = (runStart, k - runStart);
                    runStart = -1;
                }
            }
            float bestTime = centre ? times[bestStart + (bestLength - 1) / 2] : times[bestStart];
            found.Add(new BoardMove(bestTime, move.Target));
            after = bestTime;
        }
        return (found, Score(level, found) >= Won);
    }

    private const float Won = 1000f;

    private static float Score(int level, List<BoardMove> moves)
    {
        using var bot = new BoardBot(level);
        bool won = bot.Play(moves, limit: 60f);
        if (bot.WastedClicks > 0) return -1f;
        return won ? Won : bot.Clock;
    }
}
