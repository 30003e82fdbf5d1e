using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Racing;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Game.Tests.Playthrough;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Modes.Racing;

/// <summary>
/// A race started as the menu starts it (mode and level in the game context, then the scene at once), and a bot
/// that waits for the green light, holds back for <see cref="Hesitate"/> seconds and then drives with the usual
/// train controls at <see cref="Throttle"/>, pressing the turn the junction's pointer shows.
/// </summary>
public sealed class RaceRun : IDisposable
{
    public const string Complete = "Canvas/Level Complete";
    public const string Failed = "Canvas/Level Failed";
    public const string RankPath = "Canvas/RankCard/Rankshowtext";
    public const string DistancePath = "Canvas/StationInfo/StationDistance";
    public const string UnitPath = "Canvas/StationInfo/Unit";

    private RaceRun(int level, GameHarness game)
    {
        Level = level;
        Game = game;
    }

    public int Level { get; }
    public GameHarness Game { get; }
    public RacingLevel Race => RacingLevels.For(Level)!;
    public float Throttle { get; init; } = 1f;
    public float Hesitate { get; init; }

    /// <summary>Game seconds from the green light to the end of the race.</summary>
    public float RaceTime { get; private set; }

    /// <summary>Every rank the card showed during the race, in order, without repeats.</summary>
    public List<string> Ranks { get; } = new();

    public static RaceRun Start(int level, float throttle = 1f, float hesitate = 0f)
    {
        var game = GameHarness.Boot(SceneMap.MainMenu);
        game.Prefs.SetInt(PrefKeys.RacingModeLevelsLocked, 1);
        var context = SingletonClass.instance!;
        context.currentMode = ModeNames.Racing;
        context.racingModeLevelNumber = level;
        game.LoadScene(SceneMap.RacingIndex(level));
        game.Frames(2);
        return new RaceRun(level, game) { Throttle = throttle, Hesitate = hesitate };
    }

    public RaceStartLights Lights => Game.Find<RaceStartLights>()!;

    public IEnumerable<AiTrainCollision> Rivals => Game.FindAll<AiTrainCollision>();

    public bool Over => Game.IsActive(Complete) || Game.IsActive(Failed);

    /// <summary>Runs the race to its end (or for at most four minutes of game time); true when it ended.</summary>
    public bool Drive()
    {
        Assert.True(Game.StepUntil(() => Lights.Green, 6f), "the lights never went green");
        float green = Game.World.Clock.Time;
        Game.Step(Hesitate);
        var driver = new TrainDriver(Game) { Cruise = Throttle, Brakes = false };
        bool ended = driver.DriveUntil(() =>
        {
            var rank = Game.Find(RankPath)!.GetComponent<Engine.UI.Text>()!.Content;
            if (rank.Length > 0 && (Ranks.Count == 0 || Ranks[^1] != rank)) Ranks.Add(rank);
            return Over;
        }, 240f);
        RaceTime = Game.World.Clock.Time - green;
        return ended;
    }

    public void Dispose() => Game.Dispose();
}
