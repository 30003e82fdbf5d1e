/*
 * Plays the real menu flow from level choice through driver selection into the intro, to check
 * that one Esc press ends only the step it was pressed in.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Tests.MainMenuScreen;

namespace Quillmoor.Game.Tests.Intro;

public class EscapeStepTests
{
    [Fact]
    public void Esc_in_the_checklist_skips_the_checklist_only_and_the_intro_still_plays()
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetInt(PrefKeys.PlayerName, 1);
        MenuKit.Reload(harness);
        MenuKit.OpenLevels(harness, "ChallengeMode");
        harness.Click("MainMenuCanvas/ChallengeLevelsPanel/Grid/Level1");
        harness.Step(2.7f);
        harness.Key(Key.Enter);
        // The checklist appears about 7 s after Enter, so 7.5 s is inside it.
        harness.Step(7.5f);
        Assert.True(harness.IsActive("ChecklistPanel"));

        harness.Key(Key.Escape);
        Assert.True(harness.StepUntil(() => harness.ActiveSceneName == SceneMap.IntroCutscene, 2f), "Esc did not skip the checklist");
        // Waiting here gives a press that leaked into the cutscene time to end it; the log must
        // still lack the timeline's end line.
        harness.Step(4f);

        Assert.Equal(SceneMap.IntroCutscene, harness.ActiveSceneName);
        Assert.DoesNotContain("TimeLine end", harness.LogLines);

        harness.Key(Key.Escape);
        Assert.True(harness.StepUntil(() => harness.LogLines.Contains("TimeLine end"), 5f), "a second Esc did not skip the intro");
    }
}
