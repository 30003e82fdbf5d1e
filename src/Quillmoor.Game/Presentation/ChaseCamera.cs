using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Splines;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// Follows the train from behind, above and a little to the side, looking a little ahead of it.
/// While the train stands (at a platform) the camera swings out to a side view of the first cars,
/// so that the doors and the passengers can be watched. The camera eases toward its place so that
/// curves swing it round smoothly; it jumps there on the first frame.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    public Transform? Target;
    /// <summary>The train's leading follower; when it stands the camera takes the side view.</summary>
    public SplineFollower? Follower;
    public float Distance = 17f;
    public float Height = 6.5f;
    /// <summary>Sideways offset to the right of the train (negative: to the left).</summary>
    public float Side;
    public float LookAhead = 10f;
    public float LookHeight = 2f;

    public float StandingBack = 22f;
    public float StandingSide = -16f;
    public float StandingHeight = 4f;

    /// <summary>Height above the train of a side view lifted over a roof it would otherwise stand in.</summary>
    public float OverRoofHeight = 11f;
    /// <summary>How far behind the nose the side view looks (the first carriage's doors).</summary>
    public float StandingLookBack = 24f;

    /// <summary>How quickly the camera closes on its place, per second.</summary>
    public float Stiffness = 4f;

    /// <summary>Seconds the view takes to swing between the driving and the standing view.</summary>
    public float SwingSeconds = 1.5f;

    /// <summary>The stations' stop marks and their platform side (+1 right, -1 left): standing, the side view shows the nearest one's platform.</summary>
    public (Vector3 Stop, float Side)[] Platforms = [];

    /// <summary>Seconds a jolt takes to die away.</summary>
    public const float JoltSeconds = 0.6f;

    private float _jolt;
    private float _joltAge;

    /// <summary>A short forward shake of the view, as when the train is stood dead; <paramref name="strength"/> about 0 to 1.</summary>
    public void Jolt(float strength)
    {
        _jolt = Math.Clamp(strength, 0f, 1f);
        _joltAge = 0f;
    }

    private bool _placed;
    private SceneryObstacles? _obstacles;
    private bool _looked;
    private float _standing;

    /// <summary>0 driving view, 1 standing side view.</summary>
    public float StandingBlend => _standing;

    private Vector3 JoltOffset(Vector3 forward)
    {
        if (_jolt <= 0f) return Vector3.Zero;
        _joltAge += Time.UnscaledDeltaTime;
        float left = 1f - _joltAge / JoltSeconds;
        if (left <= 0f)
        {
            _jolt = 0f;
            return Vector3.Zero;
        }
        float wave = MathF.Sin(_joltAge * 40f) * left * left * _jolt;
        return forward * (wave * 1.2f) + Vector3.UnitY * (wave * 0.4f);
    }

    private SceneryObstacles? Obstacles()
    {
        if (!_looked)
        {
            _obstacles = SceneryObstacles.In(World);
            _looked = true;
        }
        return _obstacles;
    }

    /// <summary>The platform side of the station nearest the train; without stations, the side <see cref="StandingSide"/> names.</summary>
    private float PlatformSide()
    {
        float best = float.MaxValue, side = MathF.Sign(StandingSide);
        foreach (var (stop, s) in Platforms)
        {
            float d = Vector3.DistanceSquared(stop, Target!.Position);
            if (d < best)
            {
                best = d;
                side = s;
            }
        }
        return side == 0 ? -1f : side;
    }

    protected override void LateUpdate()
    {
        if (Target is null || !Target.Owner.ActiveInHierarchy) return;
        var forward = Target.Forward;
        forward.Y = 0;
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);

        bool stands = Follower is not null && Follower.EffectiveSpeed == 0f;
        float step = SwingSeconds > 0 ? Time.UnscaledDeltaTime / SwingSeconds : 1f;
        _standing = MathUtil.MoveTowards(_standing, stands ? 1f : 0f, _placed ? step : 1f);
        float t = _standing * _standing * (3f - 2f * _standing);

        var drive = Target.Position - forward * Distance + right * Side + Vector3.UnitY * Height;
        var stand = Target.Position - forward * StandingBack + right * (MathF.Abs(StandingSide) * PlatformSide()) + Vector3.UnitY * StandingHeight;
        // A side view that would stand in the station house (or a tree) looks down over its roof instead.
        if (t > 0f && Obstacles() is { } obstacles && obstacles.Contains(stand)) stand.Y = MathF.Max(stand.Y, Target.Position.Y + OverRoofHeight);
        var driveLook = Target.Position + forward * LookAhead + Vector3.UnitY * LookHeight;
        var standLook = Target.Position - forward * StandingLookBack + Vector3.UnitY * 2f;

        var want = Vector3.Lerp(drive, stand, t);
        float k = _placed ? 1f - MathF.Exp(-Stiffness * Time.UnscaledDeltaTime) : 1f;
        var look = Vector3.Lerp(driveLook, standLook, t);
        var eased = Vector3.Lerp(Transform.Position, want, k);
        Transform.Position = (Obstacles()?.Clear(look, eased) ?? eased) + JoltOffset(forward);
        Transform.LookAt(look);
        _placed = true;
    }
}
