/*
 * Waits for a door animator of the cutscene train to report open, then plans and plays the
 * passengers' walk aboard. Update polls until that happens and calls Begin once, which matches
 * passengers to doorways and queues a Walker for those within Reach. From then on Update counts
 * down each walker's delay and moves it with Step until it is inside and hidden. Passengers and
 * Manager must be set before the doors open.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Driving.Passengers;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes.Intro;

/// <summary>
/// Once the cutscene train's doors open, the waiting passengers walk to the nearest doorway of
/// the shown train, one after another, and step aboard.
/// </summary>
public sealed class IntroBoarding : Behaviour
{
    public TmeLineManager? Manager;
    public List<SceneObject> Passengers = new();
    public float WalkSpeed = 1.4f;
    /// <summary>Seconds from the doors opening to the first passenger setting off, and between passengers.</summary>
    public float FirstDelay = 1.1f;
    public float Stagger = 0.4f;
    /// <summary>Passengers farther than this from every doorway (along the platform) stay where they are.</summary>
    public float Reach = 16f;

    private readonly List<Walker> _walkers = new();
    /// <summary>
    /// Set before Begin runs, so planning happens once; if no doorway is found then, nobody boards
    /// later.
    /// </summary>
    private bool _started;

    protected override void Update()
    {
        if (!_started)
        {
            if (Manager is null || !Manager.dooranimators.Any(a => a.GetBool(IntroAnimParams.DoorOpen))) return;
            _started = true;
            Begin();
        }
        float dt = Time.DeltaTime;
        foreach (var w in _walkers)
        {
            if (w.Done) continue;
            w.Wait -= dt;
            // Until the delay runs out, the walker neither moves nor has its walking flags set.
            if (w.Wait > 0) continue;
            w.Animator?.SetBool(DriverAnimParams.Walking, true);
            w.Animator?.SetBool(PassengerAnimParams.Walk, true);
            Step(w, dt);
        }
    }

    /// <summary>
    /// Takes doorway positions once, so the train should be at rest by now: the stored points don't
    /// follow it.
    /// </summary>
    private void Begin()
    {
        var doors = Doorways();
        if (doors.Count == 0) return;
        for (int i = 0; i < Passengers.Count; i++)
        {
            var person = Passengers[i];
            var at = person.Transform.Position;
            // Compares Z alone, the direction of the platform, so the distance across it doesn't
            // count toward Reach.
            var door = doors.OrderBy(d => MathF.Abs(d.Z - at.Z)).First();
            if (MathF.Abs(door.Z - at.Z) > Reach) continue;
            // Odd and even passengers aim 0.35 to either side of the doorway's middle, which keeps
            // people sharing a door from lining up exactly.
            var kerb = new Vector3(IntroStation.PlatformEdge + 0.6f, at.Y, door.Z + (i % 2 == 0 ? 0.35f : -0.35f));
            var inside = new Vector3(door.X - 0.7f, at.Y, door.Z);
            _walkers.Add(new Walker(person, person.GetComponent<Animator>(), new Queue<Vector3>(new[] { kerb, inside }))
            {
                // The delay uses the list index, so passenger 3 leaves after 1.1 + 3 * 0.4 = 2.3
                // s, and someone left behind still uses up a turn.
                Wait = FirstDelay + Stagger * i,
            });
        }
    }

    /// <summary>World points of the shown train's doorways on the platform side.</summary>
    private List<Vector3> Doorways()
    {
        var list = new List<Vector3>();
        if (Manager is null) return list;
        int shown = Manager.trains.FindIndex(t => t.ActiveSelf);
        if (shown < 0) return list;
        // The index in Manager.trains doubles as the style index, so both must keep the same
        // order.
        var style = TrainModels.Style(shown);
        foreach (var car in Manager.trains[shown].Children.Where(c => c.GetComponent<DoorPanels>() is not null))
            foreach (float z in CarriageBuilder.Doorways(style))
                list.Add(car.Transform.TransformPoint(new Vector3(style.Profile.HalfWidth, 0, z)));
        return list;
    }

    /// <summary>
    /// Walks toward the first point in the path and drops it on arrival, within about a millimetre.
    /// When the path is empty the person is hidden and marked done, which also keeps Peek from
    /// meeting an empty queue.
    /// </summary>
    private void Step(Walker w, float dt)
    {
        var t = w.Person.Transform;
        var goal = w.Path.Peek();
        var flat = new Vector3(goal.X - t.Position.X, 0, goal.Z - t.Position.Z);
        // Skips turning when the goal is straight above, below or underfoot, where there is no
        // direction to face.
        if (flat.LengthSquared() > 1e-6f) t.Rotation = MathUtil.LookRotation(flat, Vector3.UnitY);
        t.Position = MathUtil.MoveTowards(t.Position, goal, WalkSpeed * dt);
        if (Vector3.DistanceSquared(t.Position, goal) > 1e-6f) return;
        w.Path.Dequeue();
        if (w.Path.Count > 0) return;
        w.Done = true;
        w.Person.SetActive(false);
    }

    private sealed class Walker(SceneObject person, Animator? animator, Queue<Vector3> path)
    {
        public SceneObject Person { get; } = person;
        public Animator? Animator { get; } = animator;
        public Queue<Vector3> Path { get; } = path;
        public float Wait { get; set; }
        public bool Done { get; set; }
    }
}
