using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Vehicles;

/// <summary>
/// The driver's controls of a <see cref="VehicleController"/>: held on-screen buttons for the gas and reverse
/// pedals, the brake and left and right steering, and their keys (W or Up, S or Down, Space, A or Left,
/// D or Right). A key works only while its button is on screen; without buttons the keys work alone.
/// Steering eases toward full lock while held and back to straight when let go.
/// </summary>
public sealed class VehiclePedals : Behaviour
{
    public VehicleController? Vehicle;
    public Button? Gas;
    public Button? Reverse;
    public Button? Brake;
    public Button? Left;
    public Button? Right;

    public static readonly Key[] GasKeys = [Key.W, Key.Up];
    public static readonly Key[] ReverseKeys = [Key.S, Key.Down];
    public static readonly Key[] LeftKeys = [Key.A, Key.Left];
    public static readonly Key[] RightKeys = [Key.D, Key.Right];
    public const Key BrakeKey = Key.Space;

    /// <summary>How fast the steering input moves toward the held direction, per second.</summary>
    public float SteerResponse = 4f;

    private float _steer;

    protected internal override void Update()
    {
        if (Vehicle is null) return;
        float gas = Held(Gas, GasKeys[0], GasKeys[1]) ? 1f : 0f;
        float back = Held(Reverse, ReverseKeys[0], ReverseKeys[1]) ? 1f : 0f;
        float left = Held(Left, LeftKeys[0], LeftKeys[1]) ? 1f : 0f;
        float right = Held(Right, RightKeys[0], RightKeys[1]) ? 1f : 0f;
        Vehicle.Throttle = gas - back;
        Vehicle.Brake = Held(Brake, BrakeKey) ? 1f : 0f;
        _steer = MathUtil.MoveTowards(_steer, right - left, SteerResponse * Time.DeltaTime);
        Vehicle.Steering = _steer;
    }

    protected internal override void OnDisable()
    {
        _steer = 0f;
        if (Vehicle is null) return;
        Vehicle.Throttle = Vehicle.Steering = Vehicle.Brake = 0f;
    }

    private bool Held(Button? button, Key key, Key other = Key.None)
    {
        if (button is null) return Input.IsHeld(key) || (other != Key.None && Input.IsHeld(other));
        if (!button.IsLive || !button.Interactable) return false;
        return button.IsHeld || Input.IsHeld(key) || (other != Key.None && Input.IsHeld(other));
    }
}
