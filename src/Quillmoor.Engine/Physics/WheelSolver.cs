/*
 * Moves a body on its wheels by changing the body's velocity, position and spin directly. Step
 * first stores each wheel's ray and forward direction, then casts the rays and records contacts.
 * If the body is dynamic and a wheel touches, Suspend, Drive and Steer run in that order, each
 * reading the contacts and the velocity left by the one before. Wheel speeds are taken last, from
 * the final velocity.
 */
using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>One physics step of the wheels of one body: ground contact, suspension, drive, brakes, grip and steering.</summary>
internal static class WheelSolver
{
    /// <summary>How far below a rigid wheel the ground still counts as touching.</summary>
    private const float RigidContactMargin = 0.05f;

    /// <summary>
    /// Keeps the tangent in Steer bounded, at about 5.67; it grows without limit towards 90
    /// degrees.
    /// </summary>
    private const float MaxSteerRadians = 80f * MathUtil.Deg2Rad;

    public static void Step(PhysicsWorld physics, Rigidbody body, List<WheelCollider> wheels, float dt)
    {
        var bt = body.Transform;
        var up = bt.Up;
        var origin = bt.Position;
        var bodyForward = bt.Forward;
        int grounded = 0;
        float lift = 0f;
        Bounds area = default;
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            float travel = MathF.Max(0f, w.SuspensionDistance);
            // With radius 0.4, travel 0.2 reaches 0.6 below the top, and a rigid wheel reaches
            // 0.45.
            w.StepReach = travel + w.Radius + (travel > 0 ? 0f : RigidContactMargin);
            w.StepTop = w.Transform.TransformPoint(w.Center);
            // Nothing turns the body or its wheels within the step (a lift only shifts it): these hold for the whole step.
            w.StepForward = w.Forward;
            w.StepAlong = Vector3.Dot(w.StepTop - origin, bodyForward);
            var ray = Bounds.Enclosing(w.StepTop, w.StepTop - up * w.StepReach);
            area = i == 0 ? ray : new Bounds(Vector3.Min(area.Min, ray.Min), Vector3.Max(area.Max, ray.Max));
        }
        // The wheels' rays share one look-up of the volumes around them.
        physics.GatherForWheels(area);
        foreach (var w in wheels)
        {
            float travel = MathF.Max(0f, w.SuspensionDistance);
            bool onGround = physics.CastForWheel(w.StepTop, -up, w.StepReach, w.Owner.Layer, body, out var hit);
            w.SetContact(onGround, hit);
            if (!onGround)
            {
                w.HangDistance = travel;
                continue;
            }
            grounded++;
            // Radius 0.4 and ground at 0.5 hang the wheel 0.1 below its top; ground nearer than
            // the radius gives 0.
            w.HangDistance = Math.Clamp(hit.Distance - w.Radius, 0f, travel);
            // The deepest wheel decides, not the sum, because one shift raises all wheels
            // together. Ground at 0.3 under radius 0.4 asks for 0.1.
            lift = MathF.Max(lift, w.Radius - hit.Distance);
        }

        // An empty wheel list ends here with grounded at 0, so the divisions by wheel counts below
        // are never reached.
        if (body.IsDynamic && grounded > 0)
        {
            Suspend(body, wheels, up, lift, dt);
            Drive(physics, body, wheels, grounded, dt);
            Steer(body, wheels);
        }
        // Wheels in the air turn with the body's speed too: 10 units per second on radius 0.4 is
        // about 239 rpm.
        foreach (var w in wheels)
            w.SetRpm(Vector3.Dot(body.Velocity, w.StepForward) / (2f * MathF.PI * w.Radius) * 60f, dt);
    }

    private static void Suspend(Rigidbody body, List<WheelCollider> wheels, Vector3 up, float lift, float dt)
    {
        // Split over all wheels, including those off the ground, so a lifted wheel does not
        // stiffen the others.
        float share = body.Mass / wheels.Count;
        foreach (var w in wheels)
        {
            float travel = w.SuspensionDistance;
            if (!w.IsGrounded || travel <= 0f) continue;
            float compression = Math.Clamp(travel + w.Radius - w.GroundHit.Distance, 0f, travel);
            float omega = 2f * MathF.PI * MathF.Max(w.SuspensionFrequency, 0.1f);
            // Stiffness is mass times omega squared: a 250 kg share at 2 Hz, compressed by 0.1,
            // pushes with about 3950 N.
            float spring = share * omega * omega * compression;
            float damper = 2f * MathF.Max(w.SuspensionDamping, 0f) * share * omega * Vector3.Dot(body.Velocity, up);
            // The damper weakens the push while the body rises; the floor at zero stops the
            // suspension pulling it down.
            float force = MathF.Max(0f, spring - damper);
            body.ChangeVelocity(up * (force / body.Mass * dt));
        }
        if (lift <= 0f) return;
        // A wheel would sink into the ground: lift the body and stop it falling.
        body.Shift(up * lift);
        // Only downward speed is cancelled, so upward speed gained from the springs survives.
        float vUp = Vector3.Dot(body.Velocity, up);
        if (vUp < 0f) body.ChangeVelocity(-up * vUp);
    }

    private static void Drive(PhysicsWorld physics, Rigidbody body, List<WheelCollider> wheels, int grounded, float dt)
    {
        float g = physics.Gravity.Length();
        var right = body.Transform.Right;
        foreach (var w in wheels)
        {
            if (!w.IsGrounded) continue;
            var n = w.GroundHit.Normal;
            var forward = Flatten(w.StepForward, n);
            if (forward != Vector3.Zero)
            {
                if (w.MotorTorque != 0f) body.ChangeVelocity(forward * (w.MotorTorque / w.Radius / body.Mass * dt));
                if (w.BrakeTorque > 0f)
                {
                    float along = Vector3.Dot(body.Velocity, forward);
                    float most = w.BrakeTorque / w.Radius / body.Mass * dt;
                    // Capping at the present speed makes the wheel stop rather than reverse: at
                    // 0.1 with a limit of 0.3, only 0.1 is taken.
                    body.ChangeVelocity(-forward * (MathF.Sign(along) * MathF.Min(MathF.Abs(along), most)));
                }
            }
            // Uses the body's right, not the steered wheel's, so steering acts through the yaw set
            // in Steer.
            var side = Flatten(right, n);
            if (side == Vector3.Zero) continue;
            float slide = Vector3.Dot(body.Velocity, side);
            // Mass cancels out of friction times weight share: four wheels at friction 1, g 9.81
            // and dt 0.02 each remove up to 0.049 of sideways speed.
            float grip = MathF.Max(w.SidewaysFriction, 0f) * g * dt / grounded;
            body.ChangeVelocity(-side * (MathF.Sign(slide) * MathF.Min(MathF.Abs(slide), grip)));
        }
    }

    /// <summary>Turns the body about its up axis at the rate of a car with this wheel base and steering angle.</summary>
    private static void Steer(Rigidbody body, List<WheelCollider> wheels)
    {
        var bt = body.Transform;
        var up = bt.Up;
        var forward = bt.Forward;
        float steerSum = 0f, steeredZ = 0f, fixedZ = 0f;
        int steered = 0, fixedCount = 0;
        foreach (var w in wheels)
        {
            if (!w.IsGrounded) continue;
            float z = w.StepAlong;
            if (MathF.Abs(w.SteerAngle) > 0.01f)
            {
                steerSum += w.SteerAngle;
                steeredZ += z;
                steered++;
            }
            else
            {
                fixedZ += z;
                fixedCount++;
            }
        }
        float yawRate = 0f;
        if (steered > 0)
        {
            float angle = Math.Clamp(steerSum / steered * MathUtil.Deg2Rad, -MaxSteerRadians, MaxSteerRadians);
            // Steered wheels averaging 1.5 ahead and fixed ones 1.2 behind give 2.7. Steered rear
            // wheels make it negative, which reverses the turn. Without fixed wheels the body's
            // origin is the reference.
            float wheelBase = steeredZ / steered - (fixedCount > 0 ? fixedZ / fixedCount : 0f);
            // Keeps the sign while preventing a division by nearly zero.
            if (MathF.Abs(wheelBase) < 0.1f) wheelBase = wheelBase < 0 ? -0.1f : 0.1f;
            yawRate = Vector3.Dot(body.Velocity, forward) * MathF.Tan(angle) / wheelBase;
        }
        var spin = body.AngularVelocity;
        // Replaces only the spin about up, leaving pitch and roll; with no steered wheel on the
        // ground, yaw becomes zero.
        body.AngularVelocity = spin - up * Vector3.Dot(spin, up) + up * yawRate;
    }

    private static Vector3 Flatten(Vector3 v, Vector3 normal)
    {
        // Removes the part along the normal, so pushes follow the slope; a vector nearly parallel
        // to the normal returns zero, which callers skip.
        var flat = v - normal * Vector3.Dot(v, normal);
        float len = flat.Length();
        return len > 1e-5f ? flat / len : Vector3.Zero;
    }
}
