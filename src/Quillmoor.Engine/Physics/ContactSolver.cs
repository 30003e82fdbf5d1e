/*
 * Separates overlapping solids in repeated passes over the step's candidate pairs. Solve keeps the
 * pairs worth solving, then handles them in turn, so a later pair sees the moves made for earlier
 * ones. It reads the shapes and bodies cached by the colliders' last refresh, which must be
 * current when it is called.
 */
using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>
/// Pushes overlapping solids apart. Only dynamic bodies move; the push is shared by inverse mass. The first
/// pass also stops the bodies moving into each other (no bounce) and applies sliding friction.
/// </summary>
internal sealed class ContactSolver
{
    /// <summary>Overlap left in place so that resting contacts stay touching from one step to the next.</summary>
    public const float Slop = 0.005f;

    private const float PushShare = 0.8f;

    private readonly List<CandidatePair> _solid = new();

    public void Solve(List<CandidatePair> pairs, int iterations, float friction, int bodyVersion)
    {
        _solid.Clear();
        foreach (var p in pairs)
            if (!p.IsTrigger && (IsDynamic(p.A) || IsDynamic(p.B))) _solid.Add(p);
        if (_solid.Count == 0) return;

        for (int pass = 0; pass < iterations; pass++)
        {
            bool moved = false;
            foreach (var p in _solid)
            {
                var info = Narrowphase.Test(p.A.Shape, p.B.Shape);
                if (info.Depth <= 0f) continue;
                var a = Dynamic(p.A);
                var b = Dynamic(p.B);
                // A side without a dynamic body weighs 0 and takes no push; the filter above keeps
                // the sum over zero.
                float wa = a is null ? 0f : 1f / a.Mass, wb = b is null ? 0f : 1f / b.Mass;
                // Runs before the slop test, so even a shallow overlap loses its closing speed.
                if (pass == 0) StopApproach(p, a, b, wa, wb, info.Normal, friction);
                float push = (info.Depth - Slop) * PushShare;
                if (push <= 0f) continue;
                var n = info.Normal;
                // With masses 1 and 3 and depth 0.105, push is 0.08: A moves 0.06, B 0.02.
                a?.Shift(-n * (push * wa / (wa + wb)));
                b?.Shift(n * (push * wb / (wa + wb)));
                // Without this, later pairs and passes would test the pose before the push.
                Refresh(a, bodyVersion);
                Refresh(b, bodyVersion);
                moved = true;
            }
            if (!moved) break;
        }
    }

    private static void StopApproach(CandidatePair p, Rigidbody? a, Rigidbody? b, float wa, float wb, Vector3 n, float friction)
    {
        var va = p.A.Body?.Velocity ?? Vector3.Zero;
        var vb = p.B.Body?.Velocity ?? Vector3.Zero;
        // The normal points from A to B, so a negative value means approach.
        float closing = Vector3.Dot(vb - va, n);
        if (closing >= 0f) return;
        float j = -closing / (wa + wb);
        var rel = vb - va - n * closing;
        float slide = rel.Length();
        var tangentImpulse = Vector3.Zero;
        // Friction at most cancels the slide, never reverses it; the threshold avoids dividing by
        // zero.
        if (slide > 1e-6f) tangentImpulse = rel / slide * MathF.Min(slide / (wa + wb), friction * j);
        a?.ChangeVelocity((-n * j + tangentImpulse) * wa);
        b?.ChangeVelocity((n * j - tangentImpulse) * wb);
    }

    private static Rigidbody? Dynamic(Collider c) => c.Body is { IsDynamic: true } body ? body : null;

    private static bool IsDynamic(Collider c) => c.Body is { IsDynamic: true };

    private static void Refresh(Rigidbody? body, int bodyVersion)
    {
        if (body is null) return;
        foreach (var c in body.StepColliders) c.Refresh(bodyVersion, out _);
    }
}
