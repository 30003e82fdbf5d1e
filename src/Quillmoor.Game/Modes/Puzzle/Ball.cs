/*
 * Moves the train through three phases: standing with a heading chosen by StartCounter, running
 * while move is set and waypoints exist, and stopped once Arrive has raised StopBool. Each Update
 * lets Run advance towards one waypoint, and the last waypoint leads to Arrive, which sets
 * goalAchieved on the GameManager. That shared flag ends star collecting and starts the timer
 * behind the result dialog.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>
/// The little train: waits on the start tile, runs the finished track from waypoint to waypoint,
/// picks up the stars it passes, and at the goal finishes the level and asks for the result dialog.
/// Its model faces its local −Y, so its up direction points back along the way it travels.
/// </summary>
public sealed class Ball : Behaviour
{
    public const float DialogDelay = 1.2f;
    public const float SmokeInterval = 0.12f;

    public bool move;
    public List<Vector3> waypoints = new();
    public int targetWaypointNum;
    public float movSpeed = 3.5f;
    public float timer;
    public Vector3 myLocation, targetLocation;
    public SceneObject? TrainObjj;
    public int StartCounter, StopCounter;
    public bool StopBool;

    /// <summary>A puff of smoke from the chimney and the burst of a picked star (editor templates).</summary>
    public Func<SceneObject>? smokePuff, starBurst;
    public SceneObject? chimney;

    private float _smokeTimer;

    protected override void Awake()
    {
        waypoints = new List<Vector3>();
        TrainObjj?.SetActive(true);
    }

    public void AddWaypoint(Vector3 position) => waypoints.Add(position);

    public void ClearWaypoints() => waypoints.Clear();

    protected override void Update()
    {
        var manager = GameManager.instance;
        if (!move && !StopBool)
        {
            if (StartCounter == 2) SetHeading(90f);
            else if (StartCounter == 1) SetHeading(-90f);
        }
        if (move && waypoints.Count > 0) Run(manager);
        if (manager is { goalAchieved: true })
        {
            // The cap of 1.21 s keeps timer just above the delay, so the block below keeps running
            // each frame while goalAchieved stays true.
            timer = MathF.Min(timer + Time.DeltaTime, DialogDelay + 0.01f);
            if (timer > DialogDelay)
            {
                manager.ShowLevelCompletedDialog(manager.stars);
                TrainObjj?.SetActive(false);
            }
        }
    }

    private void Run(GameManager? manager)
    {
        // Keeps an index left over from a longer list valid; Run is entered only with at least one
        // waypoint.
        targetWaypointNum = Math.Min(targetWaypointNum, waypoints.Count - 1);
        // Takes the train's own Z, so it travels in its plane and the distance to the target is
        // purely flat.
        targetLocation = waypoints[targetWaypointNum] with { Z = Transform.Position.Z };
        myLocation = Transform.Position;
        var toTarget = targetLocation - myLocation;
        float step = movSpeed * Time.DeltaTime;
        if (toTarget.Length() > 1e-4f)
        {
            var direction = Vector3.Normalize(toTarget);
            // Zero degrees faces −Y, hence the swapped arguments: travel along +X gives Atan2(1,
            // 0) = 90, travel along −Y gives 0.
            float heading = MathF.Atan2(direction.X, -direction.Y) * 180f / MathF.PI;
            float current = Transform.EulerAngles.Z;
            // Largest turn this frame in degrees: at the default speed 350 per second, so a
            // right-angle bend takes about 0.26 s.
            float turn = movSpeed * 100f * Time.DeltaTime;
            SetHeading(current + Math.Clamp(DeltaAngle(current, heading), -turn, turn));
        }
        // Snaps onto the target when it is within one step, which prevents overshooting and also
        // keeps Normalize away from a zero vector.
        Transform.Position = toTarget.Length() <= step ? targetLocation : myLocation + Vector3.Normalize(toTarget) * step;
        Smoke();
        if (Vector3.Distance(Transform.Position, targetLocation) > 1e-4f) return;
        if (targetWaypointNum < waypoints.Count - 1)
        {
            targetWaypointNum++;
            return;
        }
        Arrive(manager);
    }

    private void Arrive(GameManager? manager)
    {
        if (manager is { goalAchieved: false })
        {
            SoundManager.instance?.Play(SoundManager.instance.goalSound);
            manager.goalAchieved = true;
        }
        // Must be up before move drops, or the next Update would turn the train back to its start
        // heading.
        StopBool = true;
        if (StopCounter == 2) SetHeading(-90f);
        else if (StopCounter == 1) SetHeading(90f);
        move = false;
        manager?.SendLooseTilesFlying();
        manager?.FinishLevel();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PuzzleTags.Star) || GameManager.instance is not { goalAchieved: false } manager) return;
        // A star already switched off is skipped, so it cannot be counted twice.
        if (!other.Owner.ActiveSelf) return;
        other.Owner.SetActive(false);
        manager.stars++;
        SoundManager.instance?.Play(SoundManager.instance.scoreSound);
        if (starBurst is not null) Destroy(Instantiate(starBurst, other.Transform.Position), 1f);
    }

    private void Smoke()
    {
        // Advances only while the train runs, as Run is the sole caller; at 0.12 s that is about
        // eight puffs a second.
        _smokeTimer += Time.DeltaTime;
        if (_smokeTimer < SmokeInterval || smokePuff is null || chimney is null) return;
        _smokeTimer = 0;
        Instantiate(smokePuff, chimney.Transform.Position);
    }

    private void SetHeading(float degrees) => Transform.LocalEulerAngles = new Vector3(0, 0, degrees);

    private static float DeltaAngle(float from, float to)
    {
        // Picks the shorter way round: from 350 to 10 the remainder is −340, which becomes +20.
        float d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
