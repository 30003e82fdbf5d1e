using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Roadside;

/// <summary>The three forward sensor rays of a road car: a centre ray and one to each side, all along the car's forward axis.</summary>
public readonly record struct CarSensors(float Place, float Length, float Start, float SideDist)
{
    /// <summary>What the rays met: an obstacle on any ray, and the tag the centre ray met.</summary>
    public (bool Blocked, string? CentreTag) Cast(PhysicsWorld physics, Transform car, IReadOnlyCollection<string> obstacles)
    {
        var forward = car.Forward;
        var origin = car.Position + forward * Start + Vector3.UnitY * Place;
        var right = car.Right * SideDist;
        string? centre = Ray(physics, origin, forward);
        bool blocked = IsObstacle(centre, obstacles)
            || IsObstacle(Ray(physics, origin + right, forward), obstacles)
            || IsObstacle(Ray(physics, origin - right, forward), obstacles);
        return (blocked, centre);
    }

    private string? Ray(PhysicsWorld physics, Vector3 origin, Vector3 direction) =>
        physics.Raycast(origin, direction, out var hit, Length) ? hit.Collider.Tag : null;

    private static bool IsObstacle(string? tag, IReadOnlyCollection<string> obstacles) => tag is not null && obstacles.Contains(tag);
}
