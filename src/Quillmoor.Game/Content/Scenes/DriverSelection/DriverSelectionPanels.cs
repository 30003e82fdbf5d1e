/*
 * Lays out the driver selection's screen widgets and ties the buttons to a TrainDriverSelector.
 * Build is the way to get an instance: it makes the root group, fills it through three private
 * steps and then adds the skip button. The choosing buttons, the letterbox and the checklist are
 * separate groups under that root, so each can be shown alone while the root hides them together.
 * The letterbox and the checklist start hidden; the choosing group is left on.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Presentation;
using static Quillmoor.Game.Content.Kit.UiFactory;

namespace Quillmoor.Game.Content.Scenes.DriverSelection;

/// <summary>The panels of the driver selection: name plate and buttons, letterbox, checklist and skip.</summary>
public sealed class DriverSelectionPanels
{
    /// <summary>
    /// Row i pairs this text with entry i of ChineseChecklistLines. The length of this array sets
    /// the number of rows, so a line added here without its Chinese partner would index past the
    /// end of the other array in BuildChecklist.
    /// </summary>
    public static readonly string[] ChecklistLines =
    {
        "Doors closed and locked",
        "Brakes tested",
        "Signal ahead clear",
        "Headlights on",
        "Horn sounded",
    };

    public static readonly string[] ChineseChecklistLines =
    {
        "车门已关好锁紧",
        "制动已测试",
        "前方信号畅通",
        "前照灯已打开",
        "鸣笛已试过",
    };

    /// <summary>The name plate's top edge: clear of a banner across the top of the screen.</summary>
    public const float PlateTop = 84f;

    private DriverSelectionPanels(SceneObject root) => Root = root;

    public SceneObject Root { get; }
    /// <summary>
    /// The null! only quiets the compiler: this and the widgets below are set during Build before
    /// the instance is returned, and the private constructor keeps callers from making a
    /// half-filled one.
    /// </summary>
    public Text DriverName { get; private set; } = null!;
    public SceneObject BtnPanels { get; private set; } = null!;
    public Button Left { get; private set; } = null!;
    public Button Right { get; private set; } = null!;
    public Button Select { get; private set; } = null!;
    public Button Back { get; private set; } = null!;
    public SceneObject BlackImgPanel { get; private set; } = null!;
    public SceneObject ChecklistPanel { get; private set; } = null!;
    public Button Skip { get; private set; } = null!;

    public static DriverSelectionPanels Build(SceneObject canvasParent, TrainDriverSelector selector)
    {
        var panels = new DriverSelectionPanels(Group(canvasParent, "DriverSelectionPanels"));
        panels.BuildLetterbox();
        panels.BuildChoosing(selector);
        panels.BuildChecklist();
        // Parented to the root and not to BtnPanels, so it can stay up while the choosing buttons
        // are hidden.
        panels.Skip = Localized.Caption(Button(panels.Root, "skipbtn", "SKIP", TopRight, new Vector2(-30, 30), new Vector2(170, 62),
            selector.Skip, Palette.ButtonMuted, "next", 24), "跳过");
        return panels;
    }

    private void BuildLetterbox()
    {
        BlackImgPanel = Group(Root, "BlackImgPanel");
        foreach (var (name, edge) in new[] { ("Top", 0f), ("Bottom", 1f) })
            EdgeBar(BlackImgPanel, name, edge, 84, Color.Black);
        BlackImgPanel.SetActive(false);
    }

    private void BuildChoosing(TrainDriverSelector selector)
    {
        BtnPanels = Group(Root, "BtnPanels");
        // Below the top banner's strip, so the advert never covers the heading.
        var plate = Panel(BtnPanels, "NamePlate", Top, new Vector2(0, PlateTop), new Vector2(420, 104), Palette.Panel);
        Localized.Label(Label(plate, "Choose", "", Top, new Vector2(0, 8), new Vector2(400, 30), 22, Palette.TextDim), "CHOOSE YOUR DRIVER", "选择你的司机");
        DriverName = Label(plate, "SelectedDriverName", DriverNames.Eric, Top, new Vector2(0, 38), new Vector2(400, 58), 46, Palette.Accent);
        // The qualifier on UiFactory.Left is needed: a bare Left would mean this class's own
        // Button property, which hides the static import. The same holds for Right below.
        Left = Button(BtnPanels, "LeftButton", "", UiFactory.Left, new Vector2(36, 0), new Vector2(96, 96),
            selector.MoveCamLeft, Palette.Button, "left");
        Right = Button(BtnPanels, "RightButton", "", UiFactory.Right, new Vector2(-36, 0), new Vector2(96, 96),
            selector.MoveCamRight, Palette.Button, "right");
        Select = Localized.Caption(Button(BtnPanels, "SelectButton", "SELECT", Bottom, new Vector2(0, -64), new Vector2(330, 82),
            selector.SelectDriver, Palette.ButtonGo, "check", 32), "选择");
        Back = Localized.Caption(Button(BtnPanels, "BackButton", "Back", TopLeft, new Vector2(30, 30), new Vector2(150, 62),
            selector.Back, Palette.ButtonMuted, "home", 24), "返回");
        // The key hint in the UI's own font and colours, on a pill of its own so it reads over the light floor.
        var keys = Panel(BtnPanels, "KeysBack", Bottom, new Vector2(0, -14), new Vector2(560, 34), Palette.Panel);
        // The pill only backs the text, so it is taken out of pointer hits. It spans 14 to 48
        // units above the bottom edge, which leaves 16 clear below the select button at 64.
        keys.GetComponent<Image>()!.RaycastTarget = false;
        Localized.Label(Label(keys, "Keys", "", UiFactory.Center, Vector2.Zero, new Vector2(540, 30), 20, Palette.Text),
            "Left / Right: choose   Enter: select   Esc: back   F1: help", "左 / 右：挑选   Enter：选定   Esc：返回   F1：帮助");
    }

    private void BuildChecklist()
    {
        ChecklistPanel = Panel(Root, "ChecklistPanel", UiFactory.Right, new Vector2(-60, 0), new Vector2(470, 470), Palette.Panel);
        Localized.Label(Label(ChecklistPanel, "Title", "", Top, new Vector2(0, 26), new Vector2(430, 40), 30, Palette.Accent), "PRE-DRIVE CHECKLIST", "发车前检查");
        var checklist = ChecklistPanel.AddComponent<CheckListCode>();
        for (int i = 0; i < ChecklistLines.Length; i++)
        {
            // Rows are 52 high at a step of 62, leaving gaps of 10. The fifth starts at 90 + 4 *
            // 62 = 338 and ends at 390, above the footer, whose top is at 470 - 22 - 40 = 408. A
            // sixth would end at 452 and run into the footer, so more lines need a taller panel.
            var row = Panel(ChecklistPanel, "Item" + i, Top, new Vector2(0, 90 + i * 62), new Vector2(420, 52), Palette.PanelLight);
            var tick = Panel(row, "Tick", UiFactory.Left, new Vector2(10, 0), new Vector2(34, 34), Palette.ButtonGo, ImageShape.Circle);
            tick.GetComponent<Image>()!.Icon = "check";
            Localized.Label(Label(row, "Text", "", UiFactory.Left, new Vector2(58, 0), new Vector2(350, 44), 24, Palette.Text, TextAlign.Left),
                ChecklistLines[i], ChineseChecklistLines[i]);
            // Added in the order of the rows, so an index in checklistItems is also an index into
            // the text arrays.
            checklist.checklistItems.Add(row);
        }
        var footer = Label(ChecklistPanel, "Ready", "", Bottom, new Vector2(0, -22), new Vector2(430, 40), 26, Palette.ButtonGo);
        // The footer starts empty and is handed over as the text target, so the ready message
        // comes from this component and not from the label's own text.
        ChecklistPanel.AddComponent(new TypeWritter { output = "All clear. Ready to depart!", ChineseOutput = "一切就绪，准备发车！", ShowText = footer });
        ChecklistPanel.SetActive(false);
    }
}
