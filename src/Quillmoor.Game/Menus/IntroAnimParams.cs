namespace Quillmoor.Game.Menus;

/// <summary>Door parameters of the cutscene train's state machines.</summary>
public static class IntroAnimParams
{
    public const string DoorOpen = "DoorOpen";
    public const string DoorClosed = "DoorClosed";
}
