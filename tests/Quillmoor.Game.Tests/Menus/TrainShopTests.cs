/*
 * Plays the train shop of the main menu through clicks and keys, and checks prices, purchases,
 * selection, the camera glide and the paint. A test boots its own harness, seeds any balance or
 * purchase in the preferences, opens the shop and steps to a train with ShowTrain. Results are
 * read from three places: the menu's fields, the scene objects and the preferences. Where a choice
 * has to survive a load, the scene is reloaded and the shop opened again.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Tests.MainMenuScreen;

public class TrainShopTests
{
    private const string Shop = "MainMenuCanvas/TrainSelectionPanel";
    private const string BuyConfirm = "MainMenuCanvas/BuyConfirmPanel";

    /// <summary>
    /// Presses Next number times, so it ends on that train when the shop stands on train 0, as it
    /// does with no train chosen before. The extra frame lets the menu catch up before anything is
    /// asserted.
    /// </summary>
    private static void ShowTrain(Testing.GameHarness harness, int number)
    {
        for (int i = 0; i < number; i++) harness.Click($"{Shop}/NextTrainButton");
        harness.Frames(1);
    }

    [Fact]
    public void Train_0_is_free_and_selecting_it_opens_the_mode_panel()
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenShop(harness);
        var menu = MenuKit.Menu;
        // The price box is hidden for the free train, although its text is still filled in with 0.
        Assert.False(MenuKit.Shown(menu.pricePanel));
        Assert.Equal("Select", menu.selectButtonText!.Content);
        Assert.Equal("0", menu.priceText!.Content);

        harness.Click($"{Shop}/SelectButton");
        Assert.Equal(0, harness.Prefs.GetInt("SelectTrain"));
        // A zero alone would not prove that anything was written, so the key itself must exist.
        Assert.True(harness.Prefs.HasKey("SelectTrain"));
        Assert.True(MenuKit.Shown(menu.modePanel));
        Assert.False(MenuKit.Shown(menu.trainSelectionPanel));
    }

    /// <summary>
    /// The balance is the price plus the first value. An exact match buys and leaves 0, 3000 more
    /// leaves 3000, and one coin short is refused; there the balance must stay at price - 1 and the
    /// last value is not compared.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0)]
    [InlineData(3000, true, 3000)]
    [InlineData(-1, false, -1)]
    public void Buying_train_3_compares_the_balance_with_its_price(int aboveThePrice, bool bought, int left)
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        int price = menu.trains[3].price;
        harness.Prefs.SetInt("ScoreDB", price + aboveThePrice);
        MenuKit.OpenShop(harness);
        ShowTrain(harness, 3);
        Assert.Equal("Buy", menu.selectButtonText!.Content);
        Assert.Equal(price.ToString(), menu.priceText!.Content);
        Assert.True(MenuKit.Shown(menu.pricePanel));

        harness.Click($"{Shop}/SelectButton");
        harness.Frames(1);
        // The first press takes no coins. It opens the confirm panel if the balance is large
        // enough, and the coins go when Buy is clicked there.
        Assert.Equal(price + aboveThePrice, harness.Prefs.GetInt("ScoreDB"));
        Assert.Equal(bought, harness.IsActive(BuyConfirm));
        if (bought) harness.Click(BuyConfirm + "/Card/BuyButton");
        harness.Frames(1);

        Assert.Equal(bought ? 1 : 0, harness.Prefs.GetInt("TrainCPurchase"));
        Assert.Equal(bought, harness.IsActive("MainMenuCanvas/PurchasedToast"));
        Assert.Equal(bought ? left : price + aboveThePrice, harness.Prefs.GetInt("ScoreDB"));
        Assert.Equal(bought ? "Select" : "Buy", menu.selectButtonText.Content);
        Assert.Equal(!bought, MenuKit.Shown(menu.notEnoughCashObj));
        // Buying does not select: no train is stored as chosen and the shop stays open, with its
        // button now reading Select.
        Assert.False(harness.Prefs.HasKey("SelectTrain"));
        Assert.True(MenuKit.Shown(menu.trainSelectionPanel));
        Assert.Equal(harness.Prefs.GetInt("ScoreDB").ToString(), menu.scoreText!.Content);
    }

    [Fact]
    public void A_bought_train_is_selected_by_the_second_press()
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetInt("ScoreDB", MenuKit.Menu.trains[3].price);
        MenuKit.OpenShop(harness);
        ShowTrain(harness, 3);
        harness.Click($"{Shop}/SelectButton");
        harness.Click(BuyConfirm + "/Card/BuyButton");
        // The same button now means Select, so this press stores train 3 and moves on to the mode
        // panel.
        harness.Click($"{Shop}/SelectButton");
        Assert.Equal(3, harness.Prefs.GetInt("SelectTrain"));
        Assert.True(MenuKit.Shown(MenuKit.Menu.modePanel));
    }

    [Fact]
    public void The_notice_closes_with_its_button()
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenShop(harness);
        ShowTrain(harness, 1);
        // The balance is not seeded here and does not cover train 1, so the press raises the
        // notice.
        harness.Click($"{Shop}/SelectButton");
        Assert.True(harness.IsActive("MainMenuCanvas/NotEnoughCash"));
        harness.Click("MainMenuCanvas/NotEnoughCash/Card/CloseButton");
        Assert.False(harness.IsActive("MainMenuCanvas/NotEnoughCash"));
    }

    [Fact]
    public void A_train_bought_in_the_legacy_menu_is_still_for_sale_here()
    {
        using var harness = MenuKit.Boot();
        // This key is spelled differently from TrainCPurchase, the one a purchase in this shop
        // sets. A value under it must leave train 3 locked.
        harness.Prefs.SetInt("TrainCPurchsae", 1);
        MenuKit.OpenShop(harness);
        ShowTrain(harness, 3);
        Assert.True(MenuKit.Menu.IsTrainLocked());
        Assert.Equal("Buy", MenuKit.Menu.selectButtonText!.Content);
    }

    [Fact]
    public void Browsing_wraps_at_both_ends_and_shows_one_model_at_a_time()
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        MenuKit.OpenShop(harness);

        // The trains run from 0 to 5, so Previous from 0 lands on 5 and Next from 5 comes back to
        // 0.
        harness.Click($"{Shop}/PreviousTrainButton");
        Assert.Equal(5, menu.trainNumber);
        Assert.Equal(new[] { 5 }, ShownModels(menu));
        harness.Click($"{Shop}/NextTrainButton");
        Assert.Equal(0, menu.trainNumber);
        Assert.Equal(new[] { 0 }, ShownModels(menu));
        Assert.Contains("here 0", harness.LogLines);
        Assert.Contains("current train 5", harness.LogLines);
    }

    /// <summary>
    /// Lists the numbers of the trains whose model is active. Comparing it with a one-element array
    /// proves both that the right model is shown and that the others are hidden.
    /// </summary>
    private static int[] ShownModels(MainMenuManager menu) =>
        Enumerable.Range(0, menu.trains.Count).Where(i => menu.trains[i].train!.ActiveSelf).ToArray();

    [Fact]
    public void The_camera_glides_to_the_train_on_show_and_stops_on_its_point_looking_level()
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        var camera = harness.Find("Main Camera")!.Transform;
        MenuKit.OpenShop(harness);
        ShowTrain(harness, 2);

        // After 0.1 s the camera must still be under way. After 4 s more it must equal the goal
        // exactly, so a glide that just keeps getting closer without landing would fail.
        harness.Step(0.1f);
        var goal = menu.trains[2].cam_target!.Transform.Position;
        Assert.NotEqual(goal, camera.Position);
        Assert.True(menu.step > 0);
        harness.Step(4f);
        Assert.Equal(goal, camera.Position);
        var euler = camera.EulerAngles;
        // A level camera can report an angle just under 360 instead of 0, for instance 359.995, so
        // both ends of the circle are accepted.
        Assert.True(MathF.Abs(euler.X) < 0.01f || MathF.Abs(euler.X - 360) < 0.01f);
        Assert.True(MathF.Abs(euler.Z) < 0.01f || MathF.Abs(euler.Z - 360) < 0.01f);
        var toLook = menu.trains[2].cam_lookTarget!.Transform.Position - goal;
        // The direction is flattened because the camera stays level even when its look target is
        // higher or lower. A dot product of 0.99 allows about 8 degrees of deviation.
        var level = Vector3.Normalize(new Vector3(toLook.X, 0, toLook.Z));
        Assert.True(Vector3.Dot(camera.Forward, level) > 0.99f);
    }

    [Fact]
    public void Painting_recolours_the_train_on_show_only()
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        var customization = harness.Find<TrainCustomization>()!;
        Assert.Equal(0, harness.Prefs.GetInt("customizeCam"));
        // The preference is already written as 0 once the menu has booted, which the value alone
        // would not show. It reads 1 after the paint panel has been used.
        Assert.True(harness.Prefs.HasKey("customizeCam"));
        MenuKit.OpenShop(harness);
        ShowTrain(harness, 3);
        harness.Click($"{Shop}/PaintButton");
        harness.Click($"{Shop}/ColourPanel/Colour2");

        var tint = customization.traintextureAray[3].traintex[2];
        // White is the unpainted tint, so a white swatch would make painted and unpainted trains
        // look alike in the checks below.
        Assert.NotEqual(Color.White, tint);
        // Assert.All passes on an empty list, so the lists must first be shown to hold renderers.
        Assert.NotEmpty(customization.trainmatt[3].renderers);
        Assert.NotEmpty(customization.cariagesmatt[3].renderers);
        Assert.All(customization.trainmatt[3].renderers, r => Assert.Equal(tint, r.Tint));
        Assert.All(customization.cariagesmatt[3].renderers,
            r => Assert.Equal(customization.carriagestextureAray[3].traintex[2], r.Tint));
        Assert.All(customization.trainmatt[2].renderers, r => Assert.Equal(Color.White, r.Tint));
        Assert.Equal(1, harness.Prefs.GetInt("customizeCam"));
    }

    [Fact]
    public void Keeping_the_coins_buys_nothing()
    {
        using var harness = MenuKit.Boot();
        int price = MenuKit.Menu.trains[2].price;
        // The balance covers the price exactly, so the sale could go through and it is the Keep
        // button that stops it.
        harness.Prefs.SetInt("ScoreDB", price);
        MenuKit.OpenShop(harness);
        ShowTrain(harness, 2);
        harness.Click($"{Shop}/SelectButton");
        Assert.Contains(Quillmoor.Game.Content.Models.TrainModels.DisplayName(2),
            harness.Find(BuyConfirm + "/Card/Text")!.GetComponent<Engine.UI.Text>()!.Content);
        harness.Click(BuyConfirm + "/Card/KeepButton");

        Assert.False(harness.IsActive(BuyConfirm));
        Assert.Equal(price, harness.Prefs.GetInt("ScoreDB"));
        Assert.Equal(0, harness.Prefs.GetInt("TrainBPurchase"));
    }

    [Fact]
    public void The_shop_opens_on_the_players_train_and_enter_through_it_keeps_that_train()
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetInt("TrainCPurchase", 1);
        harness.Prefs.SetInt("SelectTrain", 3);
        harness.Prefs.SetInt("PlayerName", 1);
        MenuKit.Reload(harness);
        MenuKit.OpenShop(harness);
        harness.Step(3.2f);

        var menu = MenuKit.Menu;
        Assert.Equal(3, menu.trainNumber);
        Assert.True(menu.trains[3].train!.ActiveSelf);
        Assert.False(menu.trains[0].train!.ActiveSelf);
        // Enter chooses the train on show. A shop that had opened on train 0 would overwrite the
        // stored 3 with 0 here.
        harness.Key(Engine.Key.Enter);
        harness.Frames(2);
        Assert.Equal(3, harness.Prefs.GetInt("SelectTrain"));
        Assert.True(MenuKit.Shown(menu.modePanel));
    }

    [Fact]
    public void Back_from_the_modes_the_free_train_shows_no_price_box()
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenShop(harness);
        harness.Click($"{Shop}/SelectButton");
        // The price box is switched on by hand, so the check after Back passes only if the return
        // hides it again.
        MenuKit.Menu.pricePanel!.SetActive(true);
        harness.Click("MainMenuCanvas/ModePanel/BackButton");
        Assert.True(MenuKit.Shown(MenuKit.Menu.trainSelectionPanel));
        Assert.False(MenuKit.Shown(MenuKit.Menu.pricePanel));
    }

    [Fact]
    public void The_chosen_paint_is_remembered_per_train_and_ringed_on_return()
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenShop(harness);
        ShowTrain(harness, 3);
        harness.Click($"{Shop}/PaintButton");
        harness.Click($"{Shop}/ColourPanel/Colour4");
        // The key ends in the train number and the value is the swatch index: colour 4 on train 3
        // writes 4 to TrainPaint3 and leaves TrainPaint2 absent.
        Assert.Equal(4, harness.Prefs.GetInt("TrainPaint3"));
        Assert.False(harness.Prefs.HasKey("TrainPaint2"));

        MenuKit.Reload(harness);
        var customization = harness.Find<TrainCustomization>()!;
        // Checked before the shop is opened, so the saved tint has to be applied on load and not
        // by browsing to the train.
        Assert.All(customization.trainmatt[3].renderers, r => Assert.Equal(customization.traintextureAray[3].traintex[4], r.Tint));
        MenuKit.OpenShop(harness);
        ShowTrain(harness, 3);
        harness.Frames(1);
        Assert.Equal(TrainCustomization.RingOutline, customization.colorBtns1[4].Outline);
        Assert.NotEqual(TrainCustomization.RingOutline, customization.colorBtns1[0].Outline);
    }

    [Fact]
    public void Done_sits_clear_of_every_swatch()
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenShop(harness);
        harness.Click($"{Shop}/PaintButton");
        harness.Frames(1);
        var ui = harness.World.GetSystem<Engine.UI.UiSystem>();
        var done = ui.RectOf(harness.Find($"{Shop}/ColourPanel/DoneButton")!.GetComponent<Engine.UI.RectTransform>()!);
        for (int i = 0; i < 5; i++)
        {
            var swatch = ui.RectOf(harness.Find($"{Shop}/ColourPanel/Colour{i}")!.GetComponent<Engine.UI.RectTransform>()!);
            // The right edge of each of the five swatches may touch the left edge of Done but not
            // pass it. Just the horizontal extent is compared, so Done has to lie to the right of
            // them all.
            Assert.True(swatch.X + swatch.Width <= done.X, $"Done covers swatch {i}");
        }
    }
}
