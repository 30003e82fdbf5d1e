using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Taxi;

/// <summary>
/// The taxi's kerb-side door, turning about its hinge: it opens for a passenger walking up, closes once they are
/// in (<see cref="counter"/> becomes 1), and at the drop-off opens for them to get out and closes again (0).
/// Each frame the door eases toward its wanted angle by a share of the frame time.
/// </summary>
public sealed class CarDoorManager : Behaviour
{
    public const float OpenAngle = -90f;

    public bool isOpened;
    public int counter;
    public TaxiCharacterController? TaxiCharacterScript;

    private float _target, _rate;

    /// <summary>The hinge angle now, degrees about the vertical axis.</summary>
    public float Angle { get; private set; }

    protected override void LateUpdate()
    {
        if (_rate <= 0f) return;
        Angle = MathUtil.Lerp(Angle, _target, MathUtil.Clamp01(_rate * Time.DeltaTime));
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Angle * MathUtil.Deg2Rad);
    }

    public void OpenForBoarding() => Invoke(OpenDoorAtPickPoint, 0.9f);

    public void CloseAfterBoarding() => Invoke(CloseDoorAtPickPoint, 1.2f);

    public void OpenForDrop()
    {
        OpenDoorAtDropPoint();
        Invoke(CloseDoorAtDropPoint, 1.25f);
    }

    public void OpenDoorAtPickPoint() => Swing(OpenAngle, 2f, true);

    public void CloseDoorAtPickPoint()
    {
        Swing(0f, 3f, false);
        counter = 1;
    }

    public void OpenDoorAtDropPoint() => Swing(OpenAngle, 4f, true);

    public void CloseDoorAtDropPoint()
    {
        Swing(0f, 2f, false);
        counter = 0;
    }

    private void Swing(float target, float rate, bool open)
    {
        _target = target;
        _rate = rate;
        isOpened = open;
    }
}
