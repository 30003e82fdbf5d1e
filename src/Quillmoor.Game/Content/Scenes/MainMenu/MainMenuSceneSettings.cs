/*
 * Builds the hidden settings card and connects each control to the menu manager or to a small
 * component on the control's own row. Row places a labelled strip by index, and Switch, Volume and
 * Check fill such strips. Sound, vibration and the driver's name are left to the menu, which
 * receives references to their objects, whereas the volume, language and resolution rows carry
 * their own components. Build ends by listing the controls for the keyboard in pairs, in an order
 * that differs in places from the one on screen.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>
/// The settings panel: the sound switch and the three volumes, vibration, the language, the 3D
/// resolution, the driver's name, privacy and ad choices.
/// </summary>
internal static class MainMenuSceneSettings
{
    public const string PrivacyAddress = "https://example.com/quillmoor/privacy";
    /// <summary>
    /// Both faces of a switch use this one size, so whichever is shown fills the same spot.
    /// </summary>
    private static readonly Vector2 SwitchSize = new(200, 56);

    public static void Build(MainMenuSceneParts parts)
    {
        var menu = parts.Menu;
        var panel = UiFactory.Group(parts.Canvas, "SettingsPanel");
        panel.SetActive(false);
        menu.settingsPanel = panel;
        var card = MainMenuUi.Card(panel, "Card", new Vector2(680, 640), new Vector2(0, 38));
        MainMenuUi.Title(card, "Settings", "设置");
        var classic = MainMenuUi.Button(menu, card, "ClassicMenuButton", "", UiFactory.TopRight, new Vector2(-16, 16), new Vector2(190, 46),
            menu.ClassicMenuButton, Palette.ButtonMuted, "train", 20);
        MainMenuUi.Caption(classic, "Classic menu", "经典菜单", 20);

        var sound = Row(card, "SoundRow", 0, "Sound", "声音");
        var soundOn = Switch(sound, "SoundOnButton", "On", "开", "sound", Palette.ButtonGo, menu.SoundYesButton);
        var soundOff = Switch(sound, "SoundOffButton", "Off", "关", "mute", Palette.ButtonMuted, menu.SoundNoButton);
        // The menu gets the button objects rather than the buttons, because swapping the faces
        // means showing one object and hiding the other. Both are left active here.
        menu.sondONBtn = soundOn.Owner;
        menu.sondOffBtn = soundOff.Owner;

        // The order in this array matters: the keyboard targets below pick the rows by index, 0
        // for the overall volume, 1 for music and 2 for effects.
        var volumes = new[]
        {
            Volume(menu, card, "MasterVolumeRow", 1, "Volume", "音量", PrefKeys.MasterVolume),
            Volume(menu, card, "MusicVolumeRow", 2, "Music", "音乐", PrefKeys.MusicVolume),
            Volume(menu, card, "EffectsVolumeRow", 3, "Effects", "音效", PrefKeys.EffectsVolume),
        };

        var vibration = Row(card, "VibrationRow", 4, "Vibration", "振动");
        var vibrationOn = Switch(vibration, "VibrationOnButton", "On", "开", "vibration", Palette.ButtonGo, menu.VibrationYesButton);
        var vibrationOff = Switch(vibration, "VibrationOffButton", "Off", "关", "vibration", Palette.ButtonMuted,
            menu.VibrationNoButton);
        menu.vibrationONBtn = vibrationOn.Owner;
        menu.vibrationOffBtn = vibrationOff.Owner;

        var language = Row(card, "LanguageRow", 5, "Language", "语言");
        // Measured from the row's right edge, Chinese covers 10 to 180 and English 196 to 366, so
        // together they are as wide as the single 356 unit buttons in the two rows below.
        var english = UiFactory.Button(language, "EnglishButton", "English", UiFactory.Right, new Vector2(-196, 0), new Vector2(170, 56),
            menu.EnglishLanguage, Palette.Button);
        var chinese = UiFactory.Button(language, "ChineseButton", "中文", UiFactory.Right, new Vector2(-10, 0), new Vector2(170, 56),
            menu.ChineseLanguage, Palette.Button);
        // Holds the tick of each language. Only the English tick is visible to begin with, so the
        // two are never both shown as the panel is built.
        var chosen = language.AddComponent<LanguageObjects>();
        chosen.English_Object = Check(english.Owner);
        chosen.Chinese_Object = Check(chinese.Owner);
        chosen.Chinese_Object.SetActive(false);

        var detail = Row(card, "RenderScaleRow", 6, "3D resolution", "3D 分辨率");
        // The component has to exist before the button, which binds to its Next method, and it
        // gets its caption only afterwards, from the button's "Text" child. Without such a child
        // the caption is null.
        var choice = detail.AddComponent<RenderScaleChoice>();
        var scale = UiFactory.Button(detail, "RenderScaleButton", "Auto", UiFactory.Right, new Vector2(-10, 0), new Vector2(356, 56),
            choice.Next, Palette.Button);
        choice.Caption = scale.Owner.FindChild("Text")?.GetComponent<Text>();

        var nameRow = Row(card, "NameRow", 7, "Driver", "司机");
        var rename = MainMenuUi.Button(menu, nameRow, "NameButton", "", UiFactory.Right, new Vector2(-10, 0), new Vector2(356, 56),
            menu.ChangePlayerName, Palette.Button, "", 26);
        // The button is made with an empty caption and this label is laid over it, so that the
        // menu can write the driver's name into it. A name wider than the label is cut short with
        // an ellipsis.
        menu.settingsNameText = UiFactory.Label(rename.Owner, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(330, 52), 26,
            Palette.Text);
        menu.settingsNameText.Ellipsis = true;

        // The three bottom buttons are 210 wide with centres at -225, 0 and 225, which leaves 15
        // units between them and 10 at either edge of the 680 wide card.
        var privacy = MainMenuUi.Button(menu, card, "PrivacyButton", "", UiFactory.Bottom, new Vector2(0, -34), new Vector2(210, 56),
            () => menu.OpenUrl(PrivacyAddress), Palette.ButtonMuted, "next", 22);
        MainMenuUi.Caption(privacy, "Privacy policy", "隐私政策", 22);
        var adChoices = MainMenuUi.Button(menu, card, "AdChoicesButton", "", UiFactory.Bottom, new Vector2(225, -34), new Vector2(210, 56),
            menu.AdChoicesButton, Palette.ButtonMuted, "settings", 22);
        MainMenuUi.Caption(adChoices, "Ad choices", "广告选择", 22);
        var back = MainMenuUi.Button(menu, card, "BackButton", "", UiFactory.Bottom, new Vector2(-225, -34), new Vector2(210, 56),
            menu.SettingsBackButton, Palette.Button, "left");
        MainMenuUi.Caption(back, "Back", "返回");
        MainMenuUi.Localize(UiFactory.Label(card, "Keys", "", UiFactory.Bottom, new Vector2(0, -6), new Vector2(680, 24), 18, Palette.TextDim),
            "Enter: choose   Esc: back   Arrows: move", "Enter: 选择   Esc: 返回   方向键: 移动");

        // Targets are read two to a row. The resolution and name buttons span the card, so each is
        // listed twice to fill both cells; without the repeat every later pair would shift by one.
        // Each switch is a single target, with the "off" face given as the cover that takes the
        // press while it is shown. Sound and vibration share the first keyboard row although they
        // are drawn four rows apart.
        parts.PanelLayers.Add(new MenuKeyLayer
        {
            Root = panel,
            Back = menu.SettingsBackButton,
            Columns = 2,
            Targets = new List<MenuKeyTarget>
            {
                new(soundOn, soundOff.Owner, soundOff), new(vibrationOn, vibrationOff.Owner, vibrationOff),
                new(volumes[0].Softer), new(volumes[0].Louder), new(volumes[1].Softer), new(volumes[1].Louder),
                new(volumes[2].Softer), new(volumes[2].Louder),
                new(english), new(chinese), new(scale), new(scale), new(rename), new(rename), new(back), new(privacy), new(adChoices), new(classic), new(classic),
            },
        });
    }

    private static SceneObject Row(SceneObject card, string name, int index, string english, string chinese)
    {
        var row = new SceneObject(name, card);
        // Rows are 56 high and 58 apart. The last one, index 7, starts at 76 + 406 = 482 and ends
        // at 538, just above the bottom buttons, which begin at 550 on the 640 high card. A row
        // with index 8 would run into them.
        row.AddComponent<RectTransform>().At(UiFactory.Top, new Vector2(0, 76 + index * 58), new Vector2(620, 56));
        MainMenuUi.Localize(UiFactory.Label(row, "Label", "", UiFactory.Left, new Vector2(10, 0), new Vector2(240, 56), 30, Palette.Text,
            TextAlign.Left), english, chinese);
        return row;
    }

    /// <summary>A volume row: − and + buttons either side of a slider that can also be dragged, and the value in per cent.</summary>
    private static (Button Softer, Button Louder) Volume(MainMenuManager menu, SceneObject card, string name, int index, string english,
        string chinese, string key)
    {
        // Counted from the right edge, the value takes 4 to 80, the plus button 86 to 142, the
        // slider 168 to 334 and the minus button 356 to 412. The handle reaches 15 units past
        // either end of the slider and still clears both buttons.
        var row = Row(card, name, index, english, chinese);
        var volume = row.AddComponent<VolumeSlider>();
        // The preference key is what sets the three volume rows apart; the component is otherwise
        // the same for each.
        volume.Key = key;
        var softer = MainMenuUi.Button(menu, row, "SofterButton", "−", UiFactory.Right, new Vector2(-356, 0), new Vector2(56, 56),
            volume.Softer, Palette.ButtonMuted, "", 32);
        var louder = MainMenuUi.Button(menu, row, "LouderButton", "+", UiFactory.Right, new Vector2(-86, 0), new Vector2(56, 56),
            volume.Louder, Palette.ButtonMuted, "", 32);
        var track = UiFactory.Panel(row, "Slider", UiFactory.Right, new Vector2(-168, 0), new Vector2(166, 18), Palette.ButtonMuted,
            ImageShape.Rounded);
        var fill = UiFactory.Panel(track, "Fill", UiFactory.Center, Vector2.Zero, new Vector2(166, 18), Palette.ButtonGo, ImageShape.Rounded);
        // The fill and the handle ignore the pointer so that a press or drag on them reaches the
        // track, which carries the Slider.
        fill.GetComponent<Image>()!.RaycastTarget = false;
        var handle = UiFactory.Panel(track, "Handle", UiFactory.Left, Vector2.Zero, new Vector2(30, 30), Palette.Text, ImageShape.Circle);
        // Centred, so the middle of the handle, not its left edge, marks the position on the
        // track.
        handle.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        handle.GetComponent<Image>()!.RaycastTarget = false;
        var slider = track.AddComponent<Slider>();
        slider.Direction = SlideDirection.LeftToRight;
        slider.FillImage = fill.GetComponent<Image>();
        slider.Handle = handle.GetComponent<RectTransform>();
        volume.Slider = slider;
        volume.ValueText = UiFactory.Label(row, "Value", "100%", UiFactory.Right, new Vector2(-4, 0), new Vector2(76, 56), 24, Palette.TextDim,
            TextAlign.Right);
        // Only the two step buttons are returned, because they are what the keyboard can reach;
        // the slider itself is for the pointer.
        return (softer, louder);
    }

    /// <summary>One face of a two-faced switch; both faces sit on the same spot and the menu shows one.</summary>
    private static Button Switch(SceneObject row, string name, string english, string chinese, string icon, Color color, Action press)
    {
        var button = UiFactory.Button(row, name, "", UiFactory.Right, new Vector2(-10, 0), SwitchSize, press, color, icon);
        MainMenuUi.Caption(button, english, chinese);
        return button;
    }

    private static SceneObject Check(SceneObject button)
    {
        // Inside the button's corner, clear of its caption and of the row above.
        var check = UiFactory.Panel(button, "Chosen", UiFactory.TopRight, new Vector2(-16, 16), new Vector2(26, 26), Palette.ButtonGo,
            ImageShape.Circle);
        check.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        // The tick lies over the button, so it must let presses through to it.
        check.GetComponent<Image>()!.RaycastTarget = false;
        MainMenuUi.Icon(check, "check", UiFactory.Center, Vector2.Zero, new Vector2(18, 18));
        return check;
    }
}
