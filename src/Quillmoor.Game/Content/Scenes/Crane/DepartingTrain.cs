using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Game.Modes.Crane;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>
/// The rail yard's train: once every container is on its wagon it pulls away along its track, locomotive first,
/// gathering speed, until the locomotive meets the stop point at the end of the yard (which ends the level through
/// the train's trigger handler). Each car keeps its place along the track.
/// </summary>
public sealed class DepartingTrain : Behaviour
{
    public const float StartDelay = 2.5f;

    public HookController? Hook;
    public List<Vector3> Track = new();
    public List<SceneObject> Cars = new();
    /// <summary>Each car's distance along <see cref="Track"/> as it stands.</summary>
    public List<float> Along = new();
    public float TopSpeed = 7f;
    public float Acceleration = 1.2f;
    /// <summary>How far the train runs before it stands again.</summary>
    public float Run = 30f;

    private float _waited = -1f;
    private float _speed;
    private float _travelled;

    public bool Departed => _waited >= StartDelay;

    protected override void Update()
    {
        if (Hook is null || Hook.index_ < Hook.pickupPackages.Count || _travelled >= Run) return;
        if (_waited < StartDelay)
        {
            _waited = _waited < 0f ? 0f : _waited + Time.DeltaTime;
            return;
        }
        _speed = MathF.Min(TopSpeed, _speed + Acceleration * Time.DeltaTime);
        _travelled = MathF.Min(Run, _travelled + _speed * Time.DeltaTime);
        Arrange();
    }

    /// <summary>Puts every car at its place along the track for the distance travelled so far.</summary>
    public void Arrange()
    {
        for (int i = 0; i < Cars.Count && i < Along.Count; i++) Place(Cars[i], Along[i] - _travelled);
    }

    private void Place(SceneObject car, float distance)
    {
        for (int i = 0; i + 1 < Track.Count; i++)
        {
            var a = Track[i];
            var b = Track[i + 1];
            float len = Vector3.Distance(a, b);
            if (distance > len && i + 2 < Track.Count)
            {
                distance -= len;
                continue;
            }
            var dir = len > 1e-4f ? (b - a) / len : Vector3.UnitZ;
            car.Transform.Position = a + dir * Math.Clamp(distance, -50f, len + 50f);
            car.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));
            return;
        }
    }

    /// <summary>Distance of a point along the track (measured to the nearest point of the nearest piece).</summary>
    public static float DistanceAlong(List<Vector3> track, Vector3 point)
    {
        float best = float.MaxValue, at = 0f, start = 0f;
        for (int i = 0; i + 1 < track.Count; i++)
        {
            var a = track[i];
            var b = track[i + 1];
            float len = Vector3.Distance(a, b);
            var dir = len > 1e-4f ? (b - a) / len : Vector3.UnitZ;
            float t = Math.Clamp(Vector3.Dot(point - a, dir), 0f, len);
            float d = Vector3.Distance(a + dir * t, point);
            if (d < best)
            {
                best = d;
                at = start + t;
            }
            start += len;
        }
        return at;
    }
}
