using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>The settings panel: sound and vibration switches, the language, the driver's name and the privacy page.</summary>
internal static class MainMenuSceneSettings
{
    public const string PrivacyAddress = "https://example.com/quillmoor/privacy";
    private static readonly Vector2 SwitchSize = new(200, 64);

    public static void Build(MainMenuSceneParts parts)
    {
        var menu = parts.Menu;
        var panel = UiFactory.Group(parts.Canvas, "SettingsPanel");
        panel.SetActive(false);
        menu.settingsPanel = panel;
        var card = MainMenuUi.Card(panel, "Card", new Vector2(700, 620), new Vector2(0, 24));
        MainMenuUi.Title(card, "Settings", "设置");

        var sound = Row(card, "SoundRow", 0, "Sound", "声音");
        var soundOn = Switch(sound, "SoundOnButton", "On", "开", "sound", Palette.ButtonGo, menu.SoundYesButton);
        var soundOff = Switch(sound, "SoundOffButton", "Off", "关", "mute", Palette.ButtonMuted, menu.SoundNoButton);
        menu.sondONBtn = soundOn.Owner;
        menu.sondOffBtn = soundOff.Owner;

        var vibration = Row(card, "VibrationRow", 1, "Vibration", "振动");
        var vibrationOn = Switch(vibration, "VibrationOnButton", "On", "开", "vibration", Palette.ButtonGo, menu.VibrationYesButton);
        var vibrationOff = Switch(vibration, "VibrationOffButton", "Off", "关", "vibration", Palette.ButtonMuted,
            menu.VibrationNoButton);
        menu.vibrationONBtn = vibrationOn.Owner;
        menu.vibrationOffBtn = vibrationOff.Owner;

        var language = Row(card, "LanguageRow", 2, "Language", "语言");
        var english = UiFactory.Button(language, "EnglishButton", "English", UiFactory.Right, new Vector2(-196, 0), new Vector2(170, 64),
            menu.EnglishLanguage, Palette.Button);
        var chinese = UiFactory.Button(language, "ChineseButton", "中文", UiFactory.Right, new Vector2(-10, 0), new Vector2(170, 64),
            menu.ChineseLanguage, Palette.Button);
        var chosen = language.AddComponent<LanguageObjects>();
        chosen.English_Object = Check(english.Owner);
        chosen.Chinese_Object = Check(chinese.Owner);
        chosen.Chinese_Object.SetActive(false);

        var nameRow = Row(card, "NameRow", 3, "Driver", "司机");
        var rename = MainMenuUi.Button(menu, nameRow, "NameButton", "", UiFactory.Right, new Vector2(-10, 0), new Vector2(356, 64),
            menu.ChangePlayerName, Palette.Button, "", 26);
        menu.settingsNameText = UiFactory.Label(rename.Owner, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(330, 60), 26,
            Palette.Text);
        menu.settingsNameText.Ellipsis = true;

        var privacy = MainMenuUi.Button(menu, card, "PrivacyButton", "", UiFactory.Bottom, new Vector2(150, -30), new Vector2(250, 60),
            () => menu.OpenUrl(PrivacyAddress), Palette.ButtonMuted, "next", 22);
        MainMenuUi.Caption(privacy, "Privacy policy", "隐私政策", 22);
        var back = MainMenuUi.Button(menu, card, "BackButton", "", UiFactory.Bottom, new Vector2(-150, -30), new Vector2(250, 60),
            menu.SettingsBackButton, Palette.Button, "left");
        MainMenuUi.Caption(back, "Back", "返回");

        parts.PanelLayers.Add(new MenuKeyLayer
        {
            Root = panel,
            Back = menu.SettingsBackButton,
            Columns = 2,
            Targets = new List<MenuKeyTarget>
            {
                new(soundOn, soundOff.Owner, soundOff), new(vibrationOn, vibrationOff.Owner, vibrationOff),
                new(english), new(chinese), new(rename), new(rename), new(back), new(privacy),
            },
        });
    }

    private static SceneObject Row(SceneObject card, string name, int index, string english, string chinese)
    {
        var row = new SceneObject(name, card);
        row.AddComponent<RectTransform>().At(UiFactory.Top, new Vector2(0, 100 + index * 96), new Vector2(600, 76));
        MainMenuUi.Localize(UiFactory.Label(row, "Label", "", UiFactory.Left, new Vector2(10, 0), new Vector2(240, 64), 30, Palette.Text,
            TextAlign.Left), english, chinese);
        return row;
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
        var check = UiFactory.Panel(button, "Chosen", UiFactory.TopRight, Vector2.Zero, new Vector2(34, 34), Palette.ButtonGo,
            ImageShape.Circle);
        check.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0.5f);
        check.GetComponent<Image>()!.RaycastTarget = false;
        MainMenuUi.Icon(check, "check", UiFactory.Center, Vector2.Zero, new Vector2(24, 24));
        return check;
    }
}
