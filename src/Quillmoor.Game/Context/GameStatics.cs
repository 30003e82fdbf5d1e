namespace Quillmoor.Game.Context;

/// <summary>Clears every class-wide instance, so that a new game world starts from nothing.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        SingletonClass.instance = null;
        Menus.MainMenuManager.mainmenu = null;
        Menus.MainMenuManager.StartBool = false;
    }
}
