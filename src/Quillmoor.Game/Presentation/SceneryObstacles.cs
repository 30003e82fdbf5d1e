using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// The solid scenery of a scene as spheres (trees, houses, blocks), for cameras to keep clear of: a camera looking
/// at a target from behind a tree is pulled in along the line to the target until it stands in front of it.
/// </summary>
public sealed class SceneryObstacles : Component
{
    /// <summary>How far in front of the obstacle a pulled-in camera stands.</summary>
    public const float Margin = 0.8f;

    /// <summary>Least distance a pulled-in camera keeps from its target.</summary>
    public const float Nearest = 3f;

    private readonly List<(Vector3 Centre, float Radius)> _spheres = new();
    private readonly ObstacleGrid _grid = new();
    private readonly List<int> _near = new();

    public int Count => _spheres.Count;

    public void Add(Vector3 centre, float radius)
    {
        if (!(radius > 0 && float.IsFinite(radius))) return;
        _spheres.Add((centre, radius));
        _grid.Invalidate();
    }

    /// <summary>Where a camera that wants to stand at <paramref name="camera"/> looking at <paramref name="target"/> can stand clear of scenery.</summary>
    public Vector3 Clear(Vector3 target, Vector3 camera)
    {
        var to = camera - target;
        float length = to.Length();
        if (length < 1e-4f) return camera;
        var dir = to / length;
        float reach = length;
        // Only a sphere the line meets within reach can pull the camera in; the grid hands over those near the
        // line, in the order they were added, so the result is the one a walk over every sphere gives.
        _grid.Near(_spheres, target, target + dir * (length + Margin), _near);
        foreach (int i in _near)
        {
            var (c, r) = _spheres[i];
            var oc = target - c;
            if (oc.LengthSquared() <= r * r) continue; // the target stands inside: nothing to pull in front of
            float b = Vector3.Dot(oc, dir);
            float disc = b * b - (oc.LengthSquared() - r * r);
            if (disc < 0) continue;
            float t = -b - MathF.Sqrt(disc);
            if (t > 0 && t < reach + Margin) reach = MathF.Min(reach, t - Margin);
        }
        if (reach >= length) return camera;
        return target + dir * MathF.Max(Nearest, reach);
    }

    /// <summary>How far outside an obstacle's sphere a point must be to count as clear of it.</summary>
    public const float KeepOut = 2f;

    /// <summary>True when <paramref name="point"/> lies inside an obstacle or less than <see cref="KeepOut"/> outside it.</summary>
    public bool Contains(Vector3 point)
    {
        // The grid hands over the spheres whose footprint meets the box of KeepOut round the point: every one that can reach it.
        var reach = new Vector3(KeepOut, 0f, KeepOut);
        _grid.Near(_spheres, point - reach, point + reach, _near);
        foreach (int i in _near)
        {
            var (c, r) = _spheres[i];
            if (Vector3.DistanceSquared(point, c) < (r + KeepOut) * (r + KeepOut)) return true;
        }
        return false;
    }

    /// <summary>The scene's obstacles, when it has any.</summary>
    public static SceneryObstacles? In(World world) => world.FindObjectOfType<SceneryObstacles>();
}
