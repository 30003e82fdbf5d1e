using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// Keeps an orbiting camera (a child of its pivot) clear of scenery: each frame it stands at its resting place
/// about the pivot, pulled in toward the pivot when a tree or a house stands between.
/// </summary>
public sealed class OrbitClearance : Behaviour
{
    public Vector3 RestLocal;
    public float LookHeight = 2f;

    private SceneryObstacles? _obstacles;

    protected override void Start() => _obstacles = SceneryObstacles.In(World);

    protected override void LateUpdate()
    {
        if (Owner.Parent is not { } pivot) return;
        var rest = pivot.Transform.TransformPoint(RestLocal);
        var target = pivot.Transform.Position + Vector3.UnitY * LookHeight;
        Transform.Position = _obstacles?.Clear(target, rest) ?? rest;
        Transform.LookAt(target);
    }
}
