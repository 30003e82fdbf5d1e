/*
 * Builds the settings panel: a row of three tabs and, below it, three pairs of options that occupy
 * the same place, with only the sound pair showing at first. Pair makes one two-option group and
 * Mark adds the tick to an option. Build hands the parts to MenuScript, whose handlers the buttons
 * call, and returns a keyboard layer covering tabs, options and Back.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.Legacy;

/// <summary>The briefing menu's settings: three tabs (sound, vibration, language), each with a pair of choices.</summary>
internal static class BriefingMenuSettings
{
    public static MenuKeyLayer Build(SceneObject canvas, MenuScript menu)
    {
        var panel = LegacyUi.Panel(canvas, "SettingsPanel", "Settings", "设置");
        menu.SettingsPanel = panel;
        var card = UiFactory.Panel(panel, "Card", UiFactory.Center, new Vector2(0, 30), new Vector2(700, 400), Palette.Panel);
        var tabs = new (string Name, string English, string Chinese, Action Press)[]
        {
            ("SoundSettingsBtn", "Sound", "声音", menu.SoundSettingsBtnClick),
            ("VibrationSettingsBtn", "Vibration", "振动", menu.VibrationSettingsBtnClick),
            ("LanguageSettingsBtn", "Language", "语言", menu.LanguageSettingsBtnClick),
        };
        var tabButtons = new List<Button>();
        for (int i = 0; i < tabs.Length; i++)
        {
            // Centres the row on the card: i = 0, 1, 2 gives x = -220, 0, 220, which leaves 20
            // units between buttons 200 wide.
            var button = LegacyUi.Button(card, tabs[i].Name, tabs[i].English, tabs[i].Chinese, UiFactory.Top, new Vector2((i - 1) * 220, 24),
                new Vector2(200, 60), tabs[i].Press, Palette.Button);
            tabButtons.Add(button);
        }
        // These indexes follow the order of the tabs array, so reordering it means changing them
        // too. The menu keeps the tab's Image rather than its Button.
        menu.SoundSettingsBtn = tabButtons[0].GetComponent<Image>();
        menu.VibrationSettingsBtn = tabButtons[1].GetComponent<Image>();
        menu.LanguageSettingsBtn = tabButtons[2].GetComponent<Image>();

        (menu.SoundBtnsPanels, menu.SoundYesBtn, menu.SoundYesBtnScale, menu.SoundNoBtn, menu.SoundNoBtnScale) =
            Pair(card, "SoundBtnsPanels", ("On", "开"), ("Off", "关"), menu.SoundBtn_ClickYes, menu.SoundBtn_ClickNO);
        (menu.VibrationBtnsPanels, menu.VibrationYesBtn, menu.VibrationYesBtnScale, menu.VibrationNoBtn, menu.VibrationNoBtnScale) =
            Pair(card, "VibrationBtnsPanels", ("On", "开"), ("Off", "关"), menu.VibrationBtn_ClickYes, menu.VibrationBtn_ClickNo);
        (menu.LanguageBtnsPanels, menu.EnglishLanguageBtn, menu.EnglishLanguageBtnScale, menu.ChineseLanguageBtn, menu.ChineseLanguageBtnScale) =
            Pair(card, "LanguageBtnsPanels", ("English", "English"), ("中文", "中文"), menu.EnglishLanguage, menu.ChineseLanguage);
        // The pairs lie on top of one another, so two must be hidden. Sound stays visible,
        // matching the first tab.
        menu.VibrationBtnsPanels!.SetActive(false);
        menu.LanguageBtnsPanels!.SetActive(false);

        var back = LegacyUi.Button(panel, "BackButton", "Back", "返回", UiFactory.BottomLeft, new Vector2(24, -24), new Vector2(170, 58),
            menu.SettingsBack_Click, Palette.ButtonMuted, "left");
        var targets = tabButtons.Select(b => new MenuKeyTarget(b)).ToList();
        // All six options are listed, although four of them belong to pairs that start hidden.
        // With three columns the tabs form the first row, the options the next two, and Back comes
        // last.
        targets.AddRange(new[] { menu.SoundYesBtn, menu.SoundNoBtn, menu.VibrationYesBtn, menu.VibrationNoBtn, menu.EnglishLanguageBtn,
            menu.ChineseLanguageBtn }.Select(b => new MenuKeyTarget(b)));
        targets.Add(new MenuKeyTarget(back));
        return LegacyUi.Layer(panel, menu.SettingsBack_Click, 3, targets);
    }

    /// <summary>
    /// Returns the group, then each button followed by its tick. Buttons and ticks alternate in
    /// type, so swapping the two options in the caller's assignment would still compile. For the
    /// language pair, "yes" is English and "no" is Chinese.
    /// </summary>
    private static (SceneObject, Button, SceneObject, Button, SceneObject) Pair(SceneObject card, string name, (string En, string Zh) yes,
        (string En, string Zh) no, Action onYes, Action onNo)
    {
        var contents = new SceneObject(name, card);
        // The group fills the card, so the offsets of -150 and 150 place the options either side
        // of the card's middle.
        contents.AddComponent<RectTransform>().Fill();
        // Both options start in the unselected colour, so building the pair shows no choice as
        // made.
        var yesButton = LegacyUi.Button(contents, "Yes", yes.En, yes.Zh, UiFactory.Center, new Vector2(-150, 30), new Vector2(260, 110), onYes,
            MenuScript.Unselected, "", 34);
        var noButton = LegacyUi.Button(contents, "No", no.En, no.Zh, UiFactory.Center, new Vector2(150, 30), new Vector2(260, 110), onNo,
            MenuScript.Unselected, "", 34);
        return (contents, yesButton, Mark(yesButton), noButton, Mark(noButton));
    }

    /// <summary>The scaled part of an option button: a tick that shows on the chosen one.</summary>
    private static SceneObject Mark(Button button)
    {
        var dot = UiFactory.Panel(button.Owner, "Scale", UiFactory.TopRight, new Vector2(-24, 24), new Vector2(30, 30), Palette.Accent,
            ImageShape.Circle);
        // A centred pivot lets the tick grow and shrink in place when it is scaled, instead of
        // drifting towards a corner.
        dot.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        var image = dot.GetComponent<Image>()!;
        // The tick lies over the button's corner, so it must let pointer presses through to the
        // button.
        image.RaycastTarget = false;
        image.Icon = "check";
        dot.AddComponent(new ChosenMark { Shown = Palette.Accent });
        return dot;
    }
}
