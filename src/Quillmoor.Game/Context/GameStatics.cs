/*
 * Puts static fields across the game's classes back to their starting values, since statics
 * outlive the world that set them and would carry over into the next one.
 */
namespace Quillmoor.Game.Context;

/// <summary>Clears every class-wide instance, so that a new game world starts from nothing.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        SingletonClass.instance = null;
        Driving.GameMaster.gamemaster = null;
        Driving.TrainCollisionScript.trainCollisionScript = null;
        Services.AdsCallerManager.Instance = null;
        Services.LocalNotficationAndroidNew._instance = null;
        Menus.MainMenuManager.mainmenu = null;
        Menus.MainMenuManager.StartBool = false;
        Menus.Legacy.MenuCityTrain.LoadAds = true;
        Presentation.Keyboard.HelpOverlay.instance = null;
        // Level counting restarts at 1, not at the integer default 0.
        Modes.TopDown.GAmeManager.Current_Level = 1;
        Modes.Puzzle.GameManager.ResetStatics();
        Modes.Racing.AiRaceTrain.counter = 0;
    }
}
