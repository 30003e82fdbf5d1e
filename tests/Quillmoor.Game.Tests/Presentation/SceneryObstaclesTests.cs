using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Tests.Presentation;

/// <summary>The obstacle grid must give exactly what a walk over every sphere gives.</summary>
public sealed class SceneryObstaclesTests
{
    /// <summary>The plain walk over every sphere, in the order they were added.</summary>
    private static Vector3 Walk(List<(Vector3 Centre, float Radius)> spheres, Vector3 target, Vector3 camera)
    {
        var to = camera - target;
        float length = to.Length();
        if (length < 1e-4f) return camera;
        var dir = to / length;
        float reach = length;
        foreach (var (c, r) in spheres)
        {
            var oc = target - c;
            if (oc.LengthSquared() <= r * r) continue;
            float b = Vector3.Dot(oc, dir);
            float disc = b * b - (oc.LengthSquared() - r * r);
            if (disc < 0) continue;
            float t = -b - MathF.Sqrt(disc);
            if (t > 0 && t < reach + SceneryObstacles.Margin) reach = MathF.Min(reach, t - SceneryObstacles.Margin);
        }
        if (reach >= length) return camera;
        return target + dir * MathF.Max(SceneryObstacles.Nearest, reach);
    }

    /// <summary>The plain walk for a point: inside a sphere, or less than the keep-out outside it.</summary>
    private static bool Inside(List<(Vector3 Centre, float Radius)> spheres, Vector3 point)
    {
        float k = SceneryObstacles.KeepOut;
        foreach (var (c, r) in spheres)
            if (Vector3.DistanceSquared(point, c) < (r + k) * (r + k)) return true;
        return false;
    }

    [Theory]
    [InlineData(1, 400, 60f)]     // sparse trees along a line side
    [InlineData(2, 3000, 800f)]   // a long route's worth of scenery
    [InlineData(3, 200, 20f)]     // a tight town square: spheres overlap many cells and each other
    public void Pulled_in_cameras_stand_exactly_where_a_walk_over_every_sphere_puts_them_and_see_the_same_spheres_round_them(int seed, int count, float spread)
    {
        var rng = new Random(seed);
        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);
        var obstacles = new SceneObject("Scenery").AddComponent<SceneryObstacles>();
        var spheres = new List<(Vector3, float)>();
        void Add(Vector3 c, float r)
        {
            obstacles.Add(c, r);
            spheres.Add((c, r));
        }
        for (int i = 0; i < count; i++) Add(new Vector3(R(-spread, spread), R(0, 6), R(-spread, spread)), R(0.5f, 8f));
        int pulled = 0, inside = 0;
        for (int q = 0; q < 600; q++)
        {
            if (q == 300)
            {
                // Spheres added after the first look are seen too, a huge one and one at an odd place included.
                for (int i = 0; i < 50; i++) Add(new Vector3(R(-spread, spread), 3f, R(-spread, spread)), R(1f, 4f));
                Add(new Vector3(spread * 3, 0, 0), 5e5f);
                Add(new Vector3(float.NaN, 0, 0), 2f);
            }
            var target = new Vector3(R(-spread, spread), R(0, 4), R(-spread, spread));
            var camera = target + new Vector3(R(-25, 25), R(0, 8), R(-25, 25));
            var expected = Walk(spheres, target, camera);
            var got = obstacles.Clear(target, camera);
            Assert.Equal(expected, got);
            if (got != camera) pulled++;
            bool within = Inside(spheres, camera);
            Assert.Equal(within, obstacles.Contains(camera));
            if (within) inside++;
        }
        Assert.True(pulled > 20, $"only {pulled} of 600 cameras were pulled in: the case tests little");
        Assert.True(inside > 20, $"only {inside} of 600 cameras stood in an obstacle: the case tests little");
    }
}
