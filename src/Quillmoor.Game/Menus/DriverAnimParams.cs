namespace Quillmoor.Game.Menus;

/// <summary>Parameters of each driver's state machine.</summary>
public static class DriverAnimParams
{
    public const string Sadbool = "Sadbool";
    /// <summary>0, 1 or 2: idle emotions; <see cref="Changing"/> while the view changes.</summary>
    public const string EmotionState = "EmotionState";
    public const string Salute = "Salute";
    /// <summary>Set on the seated figures of the sit-down set.</summary>
    public const string Sitting = "Sitting";
    /// <summary>Set on people walking (passengers boarding the cutscene train).</summary>
    public const string Walking = "Walking";

    public const int Changing = 5;
    public const int IdleEmotions = 3;
}
