/*
 * Builds the hidden train shop and, inside it, a paint panel that opens and closes on its own. The
 * menu manager does the browsing, pricing and selecting through the handlers and text fields wired
 * in Build. Painting goes to a TrainCustomization component, which BuildColourPanel fills with one
 * entry per train. The menu's train list must therefore be complete before Build runs, since
 * names, renderers and tints are all read from it once, by index.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>The train shop: arrows to browse the trains in the depot, the price, Buy/Select and the paint panel.</summary>
internal static class MainMenuSceneShop
{
    public static void Build(MainMenuSceneParts parts)
    {
        var menu = parts.Menu;
        var panel = UiFactory.Group(parts.Canvas, "TrainSelectionPanel");
        panel.SetActive(false);
        menu.trainSelectionPanel = panel;
        MainMenuUi.Localize(MainMenuUi.Header(panel, ""), "Train shop", "列车商店");

        var back = MainMenuUi.Button(menu, panel, "BackButton", "", UiFactory.TopLeft, new Vector2(24, 90), new Vector2(170, 58),
            menu.TrainSelectionBackButton, Palette.ButtonMuted, "left");
        MainMenuUi.Caption(back, "Back", "返回");
        var previous = MainMenuUi.Button(menu, panel, "PreviousTrainButton", "<", UiFactory.Left, new Vector2(36, 0),
            new Vector2(96, 96), menu.PreviousTrain, Palette.Button, "", 52);
        var next = MainMenuUi.Button(menu, panel, "NextTrainButton", ">", UiFactory.Right, new Vector2(-36, 0),
            new Vector2(96, 96), menu.NextTrain, Palette.Button, "", 52);

        var name = UiFactory.Label(panel, "TrainName", "", UiFactory.Top, new Vector2(0, 150), new Vector2(700, 48), 34, Palette.Accent);
        name.Shadow = true;
        var label = name.Owner.AddComponent<TrainNameLabel>();
        label.menu = menu;
        // One name per train, in the order of menu.trains, so a train's index also finds its name.
        // Trains added later would have none.
        label.names = Enumerable.Range(0, menu.trains.Count).Select(TrainModels.DisplayName).ToList();

        var price = UiFactory.Panel(panel, "PricePanel", UiFactory.Bottom, new Vector2(-190, -36), new Vector2(300, 88), Palette.Panel);
        price.GetComponent<Image>()!.RaycastTarget = false;
        MainMenuUi.Icon(price, "coin", UiFactory.Left, new Vector2(18, 0), new Vector2(48, 48));
        menu.priceText = UiFactory.Label(price, "PriceText", "0", UiFactory.Left, new Vector2(80, 0), new Vector2(200, 80), 40,
            Palette.Accent, TextAlign.Left);
        menu.pricePanel = price;

        var select = MainMenuUi.Button(menu, panel, "SelectButton", "Select", UiFactory.Bottom, new Vector2(170, -36),
            new Vector2(320, 88), menu.SelectTrain, Palette.ButtonGo, "", 38);
        // The menu rewrites this caption through the reference. The button must have a "Text"
        // child, or this line throws.
        menu.selectButtonText = select.Owner.FindChild("Text")!.GetComponent<Text>();

        // Built before the shop's own keyboard layer, so the paint panel's layer comes earlier in
        // PanelLayers than that of the shop it opens over. The paint button also needs the
        // returned panel to toggle it.
        var colours = BuildColourPanel(parts, panel);
        var paint = MainMenuUi.Button(menu, panel, "PaintButton", "", UiFactory.BottomRight, new Vector2(-36, -44),
            new Vector2(200, 72), () => colours.SetActive(!colours.ActiveSelf), Palette.Button, "star");
        MainMenuUi.Caption(paint, "Paint", "涂装");

        var layer = MainMenuUi.Layer(panel, menu.TrainSelectionBackButton, select, paint, back);
        // Left and right browse the trains by clicking the arrow buttons, so a key press runs the
        // same listeners as the pointer.
        layer.Left = () => previous.Click();
        layer.Right = () => next.Click();
        parts.PanelLayers.Add(layer);
    }

    /// <summary>The row of colour swatches that repaints the train on show.</summary>
    private static SceneObject BuildColourPanel(MainMenuSceneParts parts, SceneObject shop)
    {
        var menu = parts.Menu;
        var customization = parts.Scene.Create("TrainCustomization").AddComponent<TrainCustomization>();
        customization.menuManager = menu;
        // The four lists run parallel to menu.trains: entry i of each belongs to train i, so every
        // train must add to all four. ToList gives each train its own copy of the tints and swatch
        // colours, and changing one train's list leaves the others alone.
        foreach (var train in menu.trains)
        {
            customization.trainmatt.Add(MaterialOf(train.train, carriages: false));
            customization.cariagesmatt.Add(MaterialOf(train.train, carriages: true));
            customization.traintextureAray.Add(new traintexture { traintex = TrainPaint.BodyTints.ToList(), ImgColors = TrainPaint.SwatchColors.ToList() });
            customization.carriagestextureAray.Add(new traintexture { traintex = TrainPaint.CarriageTints.ToList(), ImgColors = TrainPaint.SwatchColors.ToList() });
        }

        var panel = UiFactory.Panel(shop, "ColourPanel", UiFactory.Bottom, new Vector2(0, -150), new Vector2(640, 112), Palette.Panel);
        panel.SetActive(false);
        var buttons = new List<Button>();
        // With five variants the last swatch covers 408 to 488 and Done begins at 640 - 16 - 112 =
        // 512. A sixth would cover 504 to 584 and overlap it. SwatchColors needs at least Variants
        // entries, or the indexing below throws.
        for (int i = 0; i < TrainPaint.Variants; i++)
        {
            // A copy for the lambda: the loop variable is shared by all the closures, and without
            // the copy every swatch would ask for the final value of i.
            int variant = i;
            var swatch = MainMenuUi.Button(menu, panel, "Colour" + i, "", UiFactory.Left, new Vector2(24 + i * 96, 0),
                new Vector2(80, 80), () => customization.SetColor(variant), TrainPaint.SwatchColors[i]);
            customization.colorBtns1.Add(swatch.Owner.GetComponent<Image>()!);
            buttons.Add(swatch);
        }
        // The swatches take 24 + 5 x 96 units from the left edge; Done sits clear of them on the right.
        var done = MainMenuUi.Button(menu, panel, "DoneButton", "", UiFactory.Right, new Vector2(-16, 0), new Vector2(112, 72),
            () => panel.SetActive(false), Palette.ButtonGo);
        MainMenuUi.Caption(done, "Done", "完成");
        buttons.Add(done);

        // Going back from here hides only the swatches and leaves the shop open.
        var layer = MainMenuUi.Layer(panel, () => panel.SetActive(false), buttons.ToArray());
        // As many columns as buttons makes one keyboard row, with Done at its right end.
        layer.Columns = buttons.Count;
        parts.PanelLayers.Add(layer);
        return panel;
    }

    /// <summary>The renderers of the locomotive, or of every carriage.</summary>
    private static TrainMaterial MaterialOf(SceneObject? model, bool carriages)
    {
        var material = new TrainMaterial();
        // A train without a model still gets an entry, with no renderers in it, so the later
        // trains keep their index.
        if (model is not null) material.renderers.AddRange(TrainPaint.Renderers(model, carriages));
        return material;
    }
}
