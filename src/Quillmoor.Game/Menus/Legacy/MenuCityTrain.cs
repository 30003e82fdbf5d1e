using Quillmoor.Engine;

namespace Quillmoor.Game.Menus.Legacy;

/// <summary>The older city-train menu, as far as the level manager touches it.</summary>
public class MenuCityTrain : Behaviour
{
    /// <summary>Advertising-load flag: set when the class is first used.</summary>
    public static bool LoadAds = true;
}
