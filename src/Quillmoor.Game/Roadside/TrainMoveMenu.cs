/*
 * Moves its own transform to Target1 at a steady speed while turning _me toward TruckLook, then
 * goes on turning without moving. Start sets counter to 1 (rolling); Update sets it to 2 on
 * arrival.
 */
using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Roadside;

/// <summary>The train of the title backdrop: rolls to its stop point, then keeps facing its look point.</summary>
public sealed class TrainMoveMenu : Behaviour
{
    public const float TurnRate = 9f;

    public SceneObject? Target1;
    public float speed;
    public int counter;
    public SceneObject? _me;
    public SceneObject? TruckLook;

    protected override void Start()
    {
        counter = 1;
        _me ??= Owner;
    }

    protected override void Update()
    {
        if (counter == 1 && Target1 is not null)
        {
            var goal = Target1.Transform.Position;
            Transform.Position = MathUtil.MoveTowards(Transform.Position, goal, speed * Time.DeltaTime);
            Turn();
            // The exact comparison relies on the last step landing on the goal itself, not just
            // near it.
            if (Transform.Position == goal) counter = 2;
        }
        else if (counter == 2)
        {
            Turn();
        }
    }

    private void Turn()
    {
        if (_me is null || TruckLook is null) return;
        var toward = TruckLook.Transform.Position - _me.Transform.Position;
        toward.Y = 0;
        // With the look point straight above or below there is no heading to turn to, so the
        // rotation stays.
        if (toward.LengthSquared() < 1e-8f) return;
        var wanted = MathUtil.LookRotation(toward, Vector3.UnitY);
        var turned = Quaternion.Slerp(_me.Transform.Rotation, wanted, MathUtil.Clamp01(Time.DeltaTime * TurnRate));
        // Keeps only the yaw, so pitch and roll are zeroed.
        _me.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, MathUtil.ToEulerDegrees(turned).Y, 0));
    }
}
