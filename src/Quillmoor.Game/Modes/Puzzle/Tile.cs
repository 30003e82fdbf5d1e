/*
 * Start sends a tile one of two ways: ordinary tiles hide, wait a random moment and grow to full
 * size in Update, while some start and goal tiles look up the ball and set its counters.
 * IsConnected and TileAt answer questions about the track through the two connection points.
 * FlyOff hands the tile to physics, and Update takes it back once it has fallen far enough.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>A board tile: its kind, its connection points, the pop-in when it appears and the flight off the board at the end.</summary>
public sealed class Tile : Behaviour
{
    public const float FallFloor = -20f;

    public string type = "";
    public Ball? BallScript;
    public bool isStartTile, isGoalTile, isFixed, isSolid;
    public bool p1Connected, p2Connected;
    public int row, column;
    public SceneObject? connectionPoint1, connectionPoint2;
    public bool connected;
    public bool scaleAnim;
    public float randomTime, timer;
    public Rigidbody? rb;

    /// <summary>
    /// Mirrors the renderers' visibility so that SetShown can skip repeated calls; it starts true
    /// because the renderers are expected to be visible at first.
    /// </summary>
    private bool _shown = true;

    protected override void Awake()
    {
        rb = GetComponent<Rigidbody>();
        connectionPoint1 = Owner.FindChild(PuzzleTags.Point1);
        connectionPoint2 = Owner.FindChild(PuzzleTags.Point2);
    }

    protected override void Start()
    {
        if (!isStartTile && !isGoalTile)
        {
            scaleAnim = true;
            // Gives a wait of 0.2 to 0.6 seconds, so the tiles pop in one after another.
            randomTime = 0.2f + Random.Shared.NextSingle() * 0.4f;
            SetShown(false);
            Transform.LocalScale = new Vector3(0.1f);
        }
        else if (type is "S2" or "S4" or "G2" or "G4")
        {
            Invoke(FindBall, 0.2f);
        }
    }

    protected override void Update()
    {
        if (scaleAnim)
        {
            timer += Time.DeltaTime;
            if (timer >= randomTime)
            {
                SetShown(true);
                // Growing 3 units per second from 0.1, a tile reaches full size in about 0.3
                // seconds.
                float grow = 3f * Time.DeltaTime;
                var s = Transform.LocalScale + new Vector3(grow);
                if (s.X >= 1f)
                {
                    s = Vector3.One;
                    scaleAnim = false;
                }
                Transform.LocalScale = s;
            }
        }
        // Parks a fallen tile at the floor. Making it kinematic also turns this test false, so it
        // runs once per fall.
        if (rb is { IsKinematic: false } && Transform.Position.Y < FallFloor)
        {
            Transform.Position = Transform.Position with { Y = FallFloor };
            rb.IsKinematic = true;
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
    }

    /// <summary>Point 1 touches another tile's point and, if the tile has a point 2, so does that one.</summary>
    public bool IsConnected()
    {
        // A tile without a point 2 needs only its first point joined.
        connected = p1Connected && (connectionPoint2 is null || p2Connected);
        return connected;
    }

    /// <summary>The tile at the other end of point 1 or point 2.</summary>
    public Tile? TileAt(SceneObject? point) => point?.GetComponent<ConnectionPoint>()?.connectedTile;

    /// <summary>Sends a loose tile flying off the board when the train has arrived.</summary>
    public void FlyOff(Random random)
    {
        if (rb is null) return;
        // The body must stop being kinematic before the impulse, which would not move it
        // otherwise.
        rb.IsKinematic = false;
        rb.UseGravity = true;
        rb.Constraints = RigidbodyConstraints.None;
        float sideways = 2f + (float)random.NextDouble() * 4f;
        float up = 4f + (float)random.NextDouble() * 4f;
        // The push goes towards x = 0: a tile at x = 2 gets -2 to -6 sideways, and 4 to 8 upwards.
        rb.AddForce(new Vector3(Transform.Position.X > 0 ? -sideways : sideways, up, 0), ForceMode.Impulse);
        rb.AngularVelocity = new Vector3(0, 0, MathF.Tau);
        Transform.Position = Transform.Position with { Z = -1f };
    }

    private void FindBall()
    {
        BallScript = World.FindObjectOfType<Ball>();
        // The counter is set a further 0.2 seconds on, about 0.4 after Start; with no ball found,
        // nothing is set.
        Invoke(SetCounter, 0.2f);
    }

    private void SetCounter()
    {
        if (BallScript is null) return;
        switch (type)
        {
            case "S2": BallScript.StartCounter = 1; break;
            case "S4": BallScript.StartCounter = 2; break;
            case "G2": BallScript.StopCounter = 1; break;
            case "G4": BallScript.StopCounter = 2; break;
        }
    }

    private void SetShown(bool shown)
    {
        if (_shown == shown) return;
        _shown = shown;
        foreach (var r in Owner.GetComponentsInChildren<MeshRenderer>(true)) r.Visible = shown;
    }
}
