using System.Numerics;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;
using Quillmoor.Game.Services.Ads;

namespace Quillmoor.Game.Content.Scenes.Splash;

/// <summary>
/// The start-up scene: a country station with a high-speed train at the platform, the title, the
/// loading screen, the kept game context, the device and analytics checks and the splash script.
/// </summary>
public static class SplashScene
{
    public const string SplashObjectName = "Splash";
    public const string TitleName = "Title";
    public const string LoadingScreenName = "LoadingScreen";
    public const string AdsManagerName = "AdsManager";
    public const int BackdropTrain = 1;

    public static void Build(Scene scene)
    {
        // The splash script wakes first: the first-run wipe must come before anything writes a key.
        var splashObj = new SceneObject(SplashObjectName);
        var splash = splashObj.AddComponent<SplashScript>();
        scene.Add(splashObj);

        var context = new SceneObject(GameSetup.ContextObjectName);
        context.AddComponent<SingletonClass>();
        scene.Add(context);
        scene.Add(HelpOverlayBuilder.Create());
        var checker = new SceneObject("PlayservicesChecker");
        checker.AddComponent<PlayservicesChecker>();
        scene.Add(checker);
        var firebase = new SceneObject("FirebaseInitial");
        firebase.AddComponent<FirebaseInitial>();
        scene.Add(firebase);

        // The advertising object: house network, its cards, the orchestrator and the consent question.
        // The splash script switches it on at 6 s; from then on it is kept for the whole run.
        var ads = AdvertisingObject();
        ads.SetActive(false);
        scene.Add(ads);
        var reminders = new SceneObject("LocalNotification");
        reminders.AddComponent<LocalNotficationAndroidNew>();
        scene.Add(reminders);

        CountrysideBackdrop.Build(scene, BackdropTrain, 49f);
        CountrysideBackdrop.AddCamera(scene, new Vector3(7.5f, 4.6f, 64f), new Vector3(-3.5f, 3.2f, 34f), new Vector3(1.5f, 0.3f, -2f));

        var canvas = UiFactory.Canvas(scene);
        splash.GameIcon = Title(canvas);
        splash.LoadingScreen = Loading(canvas);
        splash.AdsManager = ads;
    }

    /// <summary>The object that carries the house network, its cards, the orchestrator and the consent question.</summary>
    public static SceneObject AdvertisingObject()
    {
        var ads = new SceneObject(AdsManagerName);
        ads.AddComponent<HouseAdNetwork>();
        ads.AddComponent<AdCardOverlay>();
        ads.AddComponent<AdsCallerManager>();
        ads.AddComponent<UmpManagerz>();
        return ads;
    }

    /// <summary>The title artwork: the game's name in large letters with a tagline, on a soft band.</summary>
    private static SceneObject Title(SceneObject canvas)
    {
        var group = UiFactory.Group(canvas, TitleName);
        group.SetActive(false);
        var band = UiFactory.Panel(group, "Band", UiFactory.Top, new Vector2(0, 70), new Vector2(820, 250), Palette.Dimmer.WithAlpha(0.3f));
        var name = UiFactory.Label(band, "GameName", "Quillmoor", UiFactory.Top, new Vector2(0, 18), new Vector2(800, 150), 128, Palette.Text);
        name.Shadow = true;
        UiFactory.Panel(band, "Rule", UiFactory.Top, new Vector2(0, 168), new Vector2(380, 5), Palette.Accent);
        var tagline = Localized.Label(UiFactory.Label(band, "Tagline", "", UiFactory.Top, new Vector2(0, 182), new Vector2(780, 50), 34, Palette.Accent),
            "Drive the line, station to station", "一站接一站，驾驶列车");
        tagline.Shadow = true;
        return group;
    }

    /// <summary>The loading screen: a card with "Loading…", a bar that fills toward the menu and a driving tip.</summary>
    private static SceneObject Loading(SceneObject canvas)
    {
        var group = UiFactory.Group(canvas, LoadingScreenName);
        group.SetActive(false);
        UiFactory.FullPanel(group, "Dimmer", Palette.Dimmer.WithAlpha(0.3f));
        var card = UiFactory.Panel(group, "Card", UiFactory.Bottom, new Vector2(0, -70), new Vector2(700, 210), Palette.Panel);
        UiFactory.Label(card, "Heading", "Quillmoor", UiFactory.Top, new Vector2(0, 18), new Vector2(640, 40), 30, Palette.Accent);
        Localized.Label(UiFactory.Label(card, "Loading", "", UiFactory.TopLeft, new Vector2(50, 70), new Vector2(400, 40), 30, Palette.Text,
            TextAlign.Left), "Loading…", "加载中…");
        var percent = UiFactory.Label(card, "Percent", "0%", UiFactory.TopRight, new Vector2(-50, 70), new Vector2(120, 40), 30,
            Palette.Text, TextAlign.Right);
        var track = UiFactory.Panel(card, "Track", UiFactory.Top, new Vector2(0, 120), new Vector2(600, 22), Palette.Backdrop);
        var fillObj = UiFactory.Panel(track, "Fill", UiFactory.Center, Vector2.Zero, new Vector2(600, 22), Palette.Accent);
        var fill = fillObj.GetComponent<Image>()!;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        Localized.Label(UiFactory.Label(card, "Tip", "", UiFactory.Top, new Vector2(0, 158), new Vector2(640, 36), 22, Palette.TextDim),
            "Tip: the notice \"Station ahead\" is your cue to brake for the platform.", "提示：看到“前方车站”提示，就该为站台制动了。");
        var bar = group.AddComponent<LoadingBar>();
        bar.Fill = fill;
        bar.Percent = percent;
        bar.Seconds = SplashScript.MenuDelay - SplashScript.AdvertisingDelay;
        return group;
    }
}
