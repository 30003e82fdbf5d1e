using Quillmoor.Engine.UI;
using Quillmoor.Game.Driving;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>
/// Drives the player's train like a player would: lever up between stations, and at a station the brake
/// goes on when the station-ahead notice shows and is held until the train stands. It reads the level
/// only as a player can (the notice, the speed and distance readouts) and only touches the controls
/// while they are on screen.
/// </summary>
public sealed class TrainDriver
{
    public const string LeverPath = "Canvas/RaceBtnPanel/Lever/ScrollbarSize";
    public const string BrakePath = "Canvas/RaceBtnPanel/Brake";
    public const string ControlsPath = "Canvas/RaceBtnPanel";
    public const string NoticePath = "Canvas/StationAheadMsg";
    public const string CrossingNoticePath = "Canvas/TrackBusyUI";

    private readonly GameHarness _game;

    public TrainDriver(GameHarness game) => _game = game;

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

    private static GameMaster Manager => GameMaster.gamemaster ?? throw new InvalidOperationException("no level manager");

    public float Speed => Manager.speed;

    public float DistanceToStop => Manager.Distance;

    private bool HeadingForFinal => Manager.TargetObjMulti is null || ReferenceEquals(Manager.TargetObj, Manager.TargetObjMulti);

    private bool ControlsShown => _game.IsActive(ControlsPath);

    private Button BrakeButton => _game.Find(BrakePath)!.GetComponent<Button>()!;

    /// <summary>One frame: decide, act, then let the game run it.</summary>
    public void Tick()
    {
        if (ControlsShown) Decide();
        _game.Frames(1);
    }

    /// <summary>Drives until <paramref name="done"/> holds or the time runs out (game seconds at 60 frames a second).</summary>
    public bool DriveUntil(Func<bool> done, float maxSeconds)
    {
        int frames = (int)(maxSeconds * 60);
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
