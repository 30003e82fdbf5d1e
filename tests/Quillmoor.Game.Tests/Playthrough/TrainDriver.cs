using Quillmoor.Engine.UI;
using Quillmoor.Game.Driving;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>
/// Drives the player's train like a player would: lever up between stations, and at a station the brake
/// goes on when the station-ahead notice shows and is held until the train stands. At a junction lesson it
/// presses the turn button the pointer shows (or the other one, to take the siding); it sits out the other
/// lessons, and lets the brakes off when they have gone on by themselves and stay on. It reads the level
/// only as a player can (the notices, pointers, the speed and distance readouts) and only touches the controls
/// while they are on screen.
/// </summary>
public sealed class TrainDriver
{
    public const string LeverPath = "Canvas/RaceBtnPanel/Lever/ScrollbarSize";
    public const string BrakePath = "Canvas/RaceBtnPanel/Brake";
    public const string ControlsPath = "Canvas/RaceBtnPanel";
    public const string NoticePath = "Canvas/StationAheadMsg";
    public const string CrossingNoticePath = "Canvas/TrackBusyUI";
    public const string LeftTurnPath = "Canvas/RaceBtnPanel/LeftIndicator";
    public const string RightTurnPath = "Canvas/RaceBtnPanel/RightIndicator";
    public const string BrakeOnLookPath = "Canvas/RaceBtnPanel/Brake/BrakeON";

    private readonly GameHarness _game;

    public TrainDriver(GameHarness game) => _game = game;

    /// <summary>
    /// The driver looks and acts 30 times a second: the game's physics keeps its own fixed step, so the run is the
    /// same, and a long route costs half the frames.
    /// </summary>
    public const float FrameTime = 1f / 30f;

    /// <summary>Lever position between stations.</summary>
    public float Cruise { get; init; } = 1f;

    /// <summary>When false the driver never brakes (to run past a station).</summary>
    public bool Brakes { get; init; } = true;

    /// <summary>
    /// When true the driver stops for a level crossing while its notice shows (the barriers are not yet down)
    /// and drives on once it goes; when false it runs straight over. (The same notice warns of a single line.)
    /// </summary>
    public bool CrossingCare { get; init; } = true;

    /// <summary>When true the driver waits at a single-line signal until its notice goes; when false it runs on.</summary>
    public bool SingleLineCare { get; init; } = true;

    private bool _heldForCrossing;

    /// <summary>
    /// Heading for the final station, brake when this close to its stop mark instead of at the notice.
    /// At a station on the way the driver still brakes at the notice.
    /// </summary>
    public float? BrakeFrom { get; init; }

    /// <summary>At a junction lesson, press the button the pointer does not show: the train takes the siding.</summary>
    public bool WrongTurns { get; init; }

    /// <summary>How many turn presses the driver made.</summary>
    public int TurnPresses { get; private set; }

    private static GameMaster Manager => GameMaster.gamemaster ?? throw new InvalidOperationException("no level manager");

    public float Speed => Manager.speed;

    public float DistanceToStop => Manager.Distance;

    private bool HeadingForFinal => Manager.TargetObjMulti is null || ReferenceEquals(Manager.TargetObj, Manager.TargetObjMulti);

    private bool ControlsShown => _game.IsActive(ControlsPath);

    private Button BrakeButton => _game.Find(BrakePath)!.GetComponent<Button>()!;

    /// <summary>One frame: decide, act, then let the game run it.</summary>
    public void Tick()
    {
        if (_game.IsActive(ChallengeRun.SkipPath)) _game.Click(ChallengeRun.SkipPath);
        if (ControlsShown && !AnswerTurnLesson()) Decide();
        _game.World.Step(FrameTime);
    }

    /// <summary>Presses a turn button, as a player would.</summary>
    public void Turn(bool right)
    {
        _game.Click(right ? RightTurnPath : LeftTurnPath);
        TurnPresses++;
    }

    private bool AnswerTurnLesson()
    {
        bool left = _game.IsActive("Canvas/leftPointer"), right = _game.IsActive("Canvas/rightPointer");
        if (!left && !right) return false;
        Turn(right != WrongTurns);
        return true;
    }

    /// <summary>Drives until <paramref name="done"/> holds or the time runs out (real seconds).</summary>
    public bool DriveUntil(Func<bool> done, float maxSeconds)
    {
        int frames = (int)(maxSeconds / FrameTime);
        for (int i = 0; i < frames && !done(); i++) Tick();
        return done();
    }

    private void Decide()
    {
        bool crossing = _game.IsActive(CrossingNoticePath) && (NoticeIsSingleLine ? SingleLineCare : CrossingCare);
        if (BrakeButton.IsHeld)
        {
            if (!_heldForCrossing || crossing) return;
            _game.Release(BrakePath);
            _heldForCrossing = false;
        }
        else if (crossing)
        {
            _game.Press(BrakePath);
            _heldForCrossing = true;
            return;
        }
        if (_game.IsActive(BrakeOnLookPath))
        {
            // The brakes went on by themselves (a forced stop, a brake zone): once the train stands, let them off.
            if (Speed > TrainMove.StandingBelow) return;
            _game.Press(BrakePath);
            _game.Release(BrakePath);
            return;
        }
        if (Brakes && TimeToBrake())
        {
            _game.Press(BrakePath);
            return;
        }
        var lever = _game.Find(LeverPath)!.GetComponent<Scrollbar>()!;
        if (MathF.Abs(lever.Value - Cruise) > 1e-4f) lever.Value = Cruise;
    }

    private bool NoticeIsSingleLine =>
        _game.Find(CrossingNoticePath + "/Text")?.GetComponent<Text>()?.Content.StartsWith("Single line", StringComparison.Ordinal) == true;

    private bool TimeToBrake() => BrakeFrom is { } from && HeadingForFinal
        ? DistanceToStop <= from
        : _game.IsActive(NoticePath);
}
