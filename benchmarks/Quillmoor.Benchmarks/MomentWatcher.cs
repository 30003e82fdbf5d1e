using System.Globalization;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Driving.Passengers;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Benchmarks;

/// <summary>
/// Waits in a train level for a moment worth a picture (doors open with walkers boarding, barriers down with a
/// car waiting, deer running, a struck car, the other train close by, or the train at a distance), then after
/// a pause frames it: through the game's own camera, after some presses of the camera button, or from a
/// camera of its own placed beside the subject in the train's frame (metres ahead, to the right, up).
/// </summary>
public sealed class MomentWatcher : Behaviour
{
    public required string When;
    public float After = 1f;
    public string View = "game";

    /// <summary>How near the other train must be for "oncoming".</summary>
    public float OncomingWithin = 90f;

    /// <summary>Seconds left until the picture once the moment came; negative while waiting.</summary>
    public float Countdown { get; private set; } = -1f;

    public bool Ready => Countdown == 0f;

    private Vector3 _subject;
    private SceneObject? _camera;

    protected override void Update()
    {
        if (Countdown > 0f)
        {
            Countdown = MathF.Max(0f, Countdown - Time.UnscaledDeltaTime);
            if (View.StartsWith("look:", StringComparison.Ordinal) && Find() is { } moving) _subject = moving;
            Frame();
            return;
        }
        if (Countdown == 0f || Find() is not { } subject) return;
        _subject = subject;
        Countdown = MathF.Max(After, 1e-3f);
        Log.Write($"Moment '{When}' at {subject}; picture in {After:0.0} s");
        if (View.StartsWith("cam:", StringComparison.Ordinal) && int.TryParse(View[4..], out int presses))
            for (int i = 0; i < presses; i++) GameMaster.gamemaster?.camControlScript?.CameraChangeBtn_Click();
        Frame();
    }

    private SplineLead? Lead => GameMaster.gamemaster?.trainmovescript?.splineController.FirstOrDefault() is { } f ? new SplineLead(f.Distance, f.Transform.Position, f.Transform.Forward) : null;

    private readonly record struct SplineLead(float Distance, Vector3 Position, Vector3 Forward);

    /// <summary>Where the moment is, once it has come.</summary>
    private Vector3? Find()
    {
        if (Lead is not { } lead) return null;
        if (When.StartsWith("at:", StringComparison.Ordinal))
            return float.TryParse(When[3..], NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && lead.Distance >= d ? lead.Position : null;
        return When switch
        {
            "doors" => World.FindObjectsOfType<DoorPanels>().Any(p => p.Openness >= 1f)
                ? World.FindObjectsOfType<BoardingWalker>().Where(w => w.counter is >= 2 and <= 3).Select(w => (Vector3?)w.Transform.Position).FirstOrDefault()
                : null,
            "barriers" => World.FindObjectsOfType<CrossingGate>().FirstOrDefault(g => g.Closed && WaitingCar(g) is not null) is { } gate
                ? (gate.Arms[0].Transform.Position + WaitingCar(gate)!.Transform.Position) / 2 : null,
            "deer" => World.FindObjectsOfType<DeerRun>().Where(d => d.counter is >= 1 and <= 3).Select(d => (Vector3?)d.Transform.Position).FirstOrDefault(),
            "struck" => World.FindObjectsOfType<TrafficCarCollision>().Any(s => s.Struck) ? lead.Position : null,
            "oncoming" => World.FindObjectsOfType<TrainAiControllerzz>().Where(t => t.AiTrainStartBool)
                .SelectMany(t => t.splineController).Select(f => f.Transform.Position)
                .Where(p => Vector3.Distance(p, lead.Position) < OncomingWithin).Select(p => (Vector3?)((p + lead.Position) / 2)).FirstOrDefault(),
            _ => null,
        };
    }

    private AICarScript? WaitingCar(CrossingGate gate) =>
        World.FindObjectsOfType<AICarScript>().FirstOrDefault(c => c.Owner.ActiveInHierarchy && gate.Arms.Length > 0 && Vector3.Distance(c.Transform.Position, gate.Arms[0].Transform.Position) < 25f);

    /// <summary>Puts the own camera beside the subject for "look:AHEAD,RIGHT,UP[,AIM-UP[,AIM-RIGHT]]" (the aim is the subject, raised and moved right by those metres).</summary>
    private void Frame()
    {
        if (!View.StartsWith("look:", StringComparison.Ordinal) || Lead is not { } lead) return;
        var n = View[5..].Split(',').Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        var forward = Vector3.Normalize(new Vector3(lead.Forward.X, 0f, lead.Forward.Z));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var eye = _subject + forward * n[0] + right * n[1] + Vector3.UnitY * n[2];
        var target = _subject + Vector3.UnitY * (n.Length > 3 ? n[3] : 1f) + right * (n.Length > 4 ? n[4] : 0f);
        if (_camera is null)
        {
            _camera = World.Add(new SceneObject("MomentCamera"));
            _camera.AddComponent(new Camera { Depth = 1000f, FieldOfView = 55f, Near = 0.2f, Far = 900f });
        }
        _camera.Transform.Position = eye;
        _camera.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(target - eye), Vector3.UnitY);
    }
}
