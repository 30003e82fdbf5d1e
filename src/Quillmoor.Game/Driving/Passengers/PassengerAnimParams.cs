namespace Quillmoor.Game.Driving.Passengers;

/// <summary>The booleans of a passenger's state machine; each frame exactly one of a walker's four is set.</summary>
public static class PassengerAnimParams
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string ChangetoSit = "ChangetoSit";
    public const string Sit = "Sit";
    public const string ExitToStand = "ExitToStand";
}
