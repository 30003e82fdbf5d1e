/*
 * Drives the settings button that cycles the render scale and checks the caption and the stored
 * preference after a press. A test boots its own harness, gets past the input panel and opens the
 * settings by clicks, in that order. The cycling test also seeds the preference and reloads before
 * it opens the settings.
 */
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Tests.MainMenuScreen;

public class RenderScaleChoiceTests
{
    private const string Button = "MainMenuCanvas/SettingsPanel/Card/RenderScaleRow/RenderScaleButton";

    /// <summary>
    /// The cycle is 100, 75, 50, Auto and round again, with Auto stored as 0. A saved value outside
    /// the cycle, such as 33, goes to 100 on the first press.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "100 %", "75 %", "50 %", "Auto" }, new[] { 100, 75, 50, 0 })]
    [InlineData(75, new[] { "50 %", "Auto", "100 %" }, new[] { 50, 0, 100 })]
    [InlineData(33, new[] { "100 %" }, new[] { 100 })]
    public void Each_press_steps_to_the_next_resolution_and_saves_it(int saved, string[] shown, int[] stored)
    {
        using var harness = MenuKit.Boot();
        harness.Click("MainMenuCanvas/InputFieldPanel/Card/SkipButton");
        harness.Prefs.SetInt("RenderScale", saved);
        MenuKit.Reload(harness);
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        harness.Step(0.1f);

        for (int i = 0; i < shown.Length; i++)
        {
            harness.Click(Button);
            Assert.Equal(shown[i], harness.Find(Button + "/Text")!.GetComponent<Text>()!.Content);
            Assert.Equal(stored[i], harness.Prefs.GetInt("RenderScale"));
        }
    }

    [Fact]
    public void Auto_is_translated_when_chinese_is_chosen_on_the_card()
    {
        using var harness = MenuKit.Boot();
        harness.Click("MainMenuCanvas/InputFieldPanel/Card/SkipButton");
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        harness.Click("MainMenuCanvas/SettingsPanel/Card/LanguageRow/ChineseButton");
        harness.Step(0.1f);
        Assert.Equal("自动", harness.Find(Button + "/Text")!.GetComponent<Text>()!.Content);
    }
}
