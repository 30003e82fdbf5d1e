using Quillmoor.Engine.UI;
using Quillmoor.Game.Driving;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>
/// Drives the player's train like a player would: it reads the speed and the distance to the
/// next stop off the level, works the throttle lever and holds the brake button, and only
/// touches the controls while they are on screen.
/// </summary>
public sealed class TrainDriver
{
    public const string LeverPath = "Canvas/RaceBtnPanel/Lever/ScrollbarSize";
    public const string BrakePath = "Canvas/RaceBtnPanel/Brake";
    public const string ControlsPath = "Canvas/RaceBtnPanel";

    /// <summary>Speed lost per second with the brake held.</summary>
    public const float BrakeDeceleration = 10f;

    private readonly GameHarness _game;
    private bool _braking;

    public TrainDriver(GameHarness game) => _game = game;

    /// <summary>Speed to arrive at the stop mark with; the driver creeps in at it once braked down.</summary>
    public float ArrivalSpeed { get; init; } = 4f;

    /// <summary>Lever position between stations.</summary>
    public float Cruise { get; init; } = 1f;

    /// <summary>When false the driver never brakes (to run past a station).</summary>
    public bool Brakes { get; init; } = true;

    private static GameMaster Manager => GameMaster.gamemaster ?? throw new InvalidOperationException("no level manager");

    public float Speed => Manager.speed;

    public float DistanceToStop => Manager.Distance;

    private bool ControlsShown => _game.IsActive(ControlsPath);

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
        float v = Speed;
        float room = DistanceToStop - 2f;
        float toArrive = MathF.Max(0f, v * v - ArrivalSpeed * ArrivalSpeed) / (2 * BrakeDeceleration) + v / 30f;
        if (Brakes && room <= toArrive && v > ArrivalSpeed) Brake(true);
        else if (_braking && v <= ArrivalSpeed)
        {
            Brake(false);
            Lever(ArrivalSpeed / 26f);
        }
        else if (!_braking) Lever(Brakes && room < 40f ? ArrivalSpeed / 26f : Cruise);
    }

    private void Lever(float value)
    {
        var lever = _game.Find(LeverPath)!.GetComponent<Scrollbar>()!;
        if (MathF.Abs(lever.Value - value) > 1e-4f) lever.Value = value;
    }

    private void Brake(bool on)
    {
        if (on == _braking) return;
        if (on) _game.Press(BrakePath);
        else _game.Release(BrakePath);
        _braking = on;
    }
}
