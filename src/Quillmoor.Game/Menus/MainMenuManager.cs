using Quillmoor.Engine;

namespace Quillmoor.Game.Menus;

/// <summary>The main menu controller, as far as the level manager reads it.</summary>
public class MainMenuManager : Behaviour
{
    /// <summary>The menu of the last menu visit.</summary>
    public static MainMenuManager? mainmenu;

    /// <summary>Lock overlays of the challenge level buttons, in level order.</summary>
    public List<SceneObject> challengeLevels = new();

    /// <summary>Working count of cleared challenge levels, used by the level manager.</summary>
    public int ClrChallengeNu;
}
