using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Modes.Puzzle;

public sealed partial class GameManager
{
    public void LoadHomeScene()
    {
        PlayClick();
        Device.Orientation = ScreenOrientation.LandscapeLeft;
        Scenes.LoadScene(SceneMap.MainMenu);
    }

    public void LoadSelectLevelScene()
    {
        PlayClick();
        Scenes.LoadScene(SelectLevelScene);
    }

    public void LoadSelectPackScene()
    {
        PlayClick();
        Scenes.LoadScene(PackScene);
    }

    public void RestartLevelW()
    {
        PlayClick();
        CustomAnalytics.eventMessage("Puzzle_" + currentLevel + "_Restart");
        Scenes.LoadScene(Scenes.ActiveSceneName);
    }

    public void PlayNextLevelW() => PlayNextLevel();

    public void PlayNextLevel()
    {
        PlayClick();
        if (currentLevel + 1 > maxLevels) Scenes.LoadScene(PackScene);
        else
        {
            currentLevel += 1;
            Scenes.LoadScene(BoardScene);
        }
        CustomAnalytics.eventMessage("Puzzle_" + currentLevel + "_Next");
    }

    public void ShowExitDialog() => ShowDialog(PuzzleTags.ExitDialog);

    public void Exit() => Device.Quit();

    public void ShowEarnHintsDialog() => ShowDialog(PuzzleTags.EarnHintsDialog);

    public void ShowRewardLimitDialog() => ShowDialog(PuzzleTags.RewardLimitMetDialog);

    public void ShowVideoUnavailableDialog() => ShowDialog(PuzzleTags.VideoUnavailableDialog);

    public void ShowCongratsDialog() => ShowDialog(PuzzleTags.CongratsDialog);

    /// <summary>
    /// The earn-hints video button: without a network it says so; otherwise it asks for a video
    /// ("RewardAdCallDB" = 1) and has the advertising service show one, whose reward reports the
    /// watched video ("RewardWacthed" = 1, which the board turns into hints). With no advertising
    /// service running the player is told that no video is available.
    /// </summary>
    public void ShowRewardedVideo()
    {
        PlayClick();
        if (!Device.NetworkReachable)
        {
            ShowDialog(PuzzleTags.InternetErrorDialog);
            return;
        }
        CancelDialog();
        Prefs.SetInt(PrefKeys.RewardAdCallDB, 1);
        if (AdsCallerManager.Instance is not { } ads)
        {
            Log.Write("Puzzle: no advertising service to show a rewarded video");
            ShowVideoUnavailableDialog();
            return;
        }
        bool ready = ads.IsRewardedAvailable();
        try
        {
            ads.ShowRewardedAd(() => Prefs.SetInt(PrefKeys.RewardWacthed, 1));
        }
        catch (Exception ex)
        {
            Log.Write("Exception: " + ex.Message);
        }
        // Nothing to show yet: say so rather than leave the press unanswered (the reward still waits for the next video).
        if (!ready) ShowVideoUnavailableDialog();
    }

    public void CancelDialog()
    {
        if (genericDialog is { IsDestroyed: false } host) host.Owner.SetActive(false);
    }

    public void RateUs() => Device.OpenUrl(StoreLinks.DetailsPage);

    private void ShowDialog(string name)
    {
        PlayClick();
        if (FindDialogHost() is not { } host)
        {
            Log.Write($"Puzzle: no dialog host for \"{name}\"");
            return;
        }
        host.SetActiveDialog(name);
        host.Owner.SetActive(true);
    }
}
