using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.Crane;

public sealed partial class CraneController
{
    /// <summary>Ends the tutorial (or skips it): remembers it was seen and hands the level to the player.</summary>
    public void EndTutorial()
    {
        Prefs.SetInt(PrefKeys.CraneTutorial, 1);
        StopAllMovements();
        tutorial?.SetActive(false);
        levelObj?.SetActive(true);
        skipButton?.SetActive(false);
        craneControls?.SetActive(true);
        Log.Write("this is working");
        startMsg?.SetActive(true);
        Invoke(HideStartMsg, StartMessageSeconds);
    }

    private void HideStartMsg() => startMsg?.SetActive(false);
}
