/*
 * Builds its canvas once in Awake, then shows three things on it: banners, one full-screen advert
 * card and the advertising question. Banners are pulled from the HouseAdNetwork on the same object
 * every frame, while the card and the question are pushed in through Present and AskConsent. A
 * card runs from Present through Update, which counts its time and pays any reward, to CloseCard,
 * which undoes the pause. _showing and _consentAnswer double as the state: non-null means that the
 * card or the question is open, and the question goes first.
 */
using System.Globalization;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Services.Ads;

/// <summary>
/// Draws the house network's advertisements over every scene: banners as a strip or a box at their
/// position, full-screen adverts as a card that pauses the game. An interstitial or app-open card
/// can be closed after 2 s; a rewarded card counts down 5 s and pays only when watched to the end.
/// Enter or Esc closes a card once its close button shows.
/// </summary>
public sealed class AdCardOverlay : Behaviour
{
    public const float CloseAfterSeconds = 2f;
    /// <summary>
    /// Applies only to adverts that reward the player; the others use CloseAfterSeconds.
    /// </summary>
    public const float RewardAfterSeconds = 5f;
    public const string CanvasName = "AdsCanvas";
    public const int SortOrder = 900;

    private static readonly Vector2 SmallSize = new(600, 64);
    private static readonly Vector2 MediumSize = new(260, 216);

    /// <summary>
    /// Needed for banners alone: when it is null SyncBanners does nothing, while cards and the
    /// question still work.
    /// </summary>
    private HouseAdNetwork? _network;
    private SceneObject _card = null!;
    private Image _strip = null!;
    private Image _icon = null!;
    private Text _headline = null!, _body = null!, _countdown = null!, _tag = null!;
    private Button _close = null!;
    private Text _closeCaption = null!;
    /// <summary>
    /// The interface objects built for each banner view, added when the view is first seen and
    /// dropped once it is destroyed.
    /// </summary>
    private readonly Dictionary<BannerView, (SceneObject Root, Image Icon, Text Text)> _bannerViews = new();
    private SceneObject _canvas = null!;
    private SceneObject _banners = null!;

    private SceneObject _consent = null!;
    /// <summary>
    /// Receives the player's answer; it is non-null exactly while the question is open, which is
    /// what AskingConsent reports.
    /// </summary>
    private Action<bool>? _consentAnswer;

    private FullScreenAd? _showing;
    /// <summary>
    /// Seconds the current card has been up, in unscaled time because the card itself sets the time
    /// scale to 0.
    /// </summary>
    private float _shownFor;
    /// <summary>
    /// Set once the reward has been paid for the current card, so that later frames do not pay it
    /// again.
    /// </summary>
    private bool _rewarded;
    /// <summary>
    /// The time scale found by Present and put back by CloseCard. A card opened over a game already
    /// paused at 0 therefore leaves it paused.
    /// </summary>
    private float _timeScaleBefore = 1f;

    /// <summary>The advertisement on screen now, if any.</summary>
    public FullScreenAd? Showing => _showing;

    /// <summary>
    /// Reads the button's own active state, which Refresh sets, so keyboard closing follows the
    /// same timing as the visible button.
    /// </summary>
    public bool CloseAvailable => _showing is not null && _close.Owner.ActiveSelf;

    /// <summary>The overlay the orchestrator shows around full-screen advertisements.</summary>
    public SceneObject LoadingPanel { get; private set; } = null!;

    public bool AskingConsent => _consentAnswer is not null;

    protected override void Awake()
    {
        _network = GetComponent<HouseAdNetwork>();
        _canvas = new SceneObject(CanvasName, Owner);
        _canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        // Banners first, so that a full-screen card and the advertising question draw over them.
        _banners = UiFactory.Group(_canvas, "Banners");
        BuildCard();
        BuildLoading();
        // Built last so that the question draws over both the card and the loading panel, matching
        // Update, which serves the question before the card.
        BuildConsent();
    }

    private void BuildLoading()
    {
        LoadingPanel = UiFactory.Group(_canvas, "AdLoading");
        UiFactory.FullPanel(LoadingPanel, "Dimmer", Color.Hex("#00000080"));
        var card = UiFactory.Panel(LoadingPanel, "Card", UiFactory.Center, Vector2.Zero, new Vector2(420, 90), Palette.Panel);
        Localized.Label(UiFactory.Label(card, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(400, 60), 28, Palette.Text), "Loading advertisement…", "正在加载广告…");
        // Starts hidden; this class does not show it, so its visibility is up to whoever uses
        // LoadingPanel.
        LoadingPanel.SetActive(false);
    }

    private void BuildConsent()
    {
        _consent = UiFactory.Group(_canvas, "ConsentDialog");
        UiFactory.FullPanel(_consent, "Dimmer", Color.Hex("#000000B0"));
        var card = UiFactory.Panel(_consent, "Card", UiFactory.Center, Vector2.Zero, new Vector2(680, 560), Color.Hex("#1F3150"));
        // Before a language is chosen the question is asked in both; once Chinese is chosen, in Chinese alone.
        const string chineseText = "Quillmoor 只推荐自家的模式和列车。可以根据您玩的模式来挑选吗?这些信息只保存在本机,不会发送到任何地方。";
        var both = UiFactory.Group(card, "Bilingual");
        UiFactory.Label(both, "Title", "Your advertising choice", UiFactory.Top, new Vector2(0, 24), new Vector2(640, 50), 36, Palette.Accent);
        UiFactory.Label(both, "TitleZh", "您的广告选择", UiFactory.Top, new Vector2(0, 74), new Vector2(640, 40), 28, Palette.Accent);
        UiFactory.Label(both, "Text", "Quillmoor shows adverts for its own modes and trains. May it choose them by the modes you play?\n" +
            "This stays on this computer: nothing is sent anywhere.", UiFactory.Top, new Vector2(0, 126), new Vector2(630, 150), 24, Palette.Text);
        UiFactory.Label(both, "TextZh", chineseText, UiFactory.Top, new Vector2(0, 286), new Vector2(630, 110), 24, Palette.TextDim);
        var chinese = UiFactory.Group(card, "Chinese");
        UiFactory.Label(chinese, "TitleZh", "您的广告选择", UiFactory.Top, new Vector2(0, 40), new Vector2(640, 56), 40, Palette.Accent);
        UiFactory.Label(chinese, "TextZh", chineseText, UiFactory.Top, new Vector2(0, 150), new Vector2(600, 180), 28, Palette.Text);
        chinese.SetActive(false);
        // Switches between the two text groups by language. The buttons below sit outside both
        // groups and are captioned separately, so they stay visible in either case.
        _consent.AddComponent(new Menus.LanguageObjects { English_Object = both, Chinese_Object = chinese });
        Localized.Caption(UiFactory.Button(card, "Yes", "Personalise (Y)", UiFactory.BottomLeft, new Vector2(24, -28), new Vector2(306, 70),
            () => AnswerConsent(true), Palette.ButtonGo, "check"), "个性化推荐 (Y)");
        Localized.Caption(UiFactory.Button(card, "No", "No, thanks (N)", UiFactory.BottomRight, new Vector2(-24, -28), new Vector2(306, 70),
            () => AnswerConsent(false), Palette.ButtonMuted, "close"), "不用了 (N)");
        _consent.SetActive(false);
    }

    /// <summary>Asks the advertising question; <paramref name="answered"/> gets true for personalised adverts.</summary>
    public void AskConsent(Action<bool> answered)
    {
        _consentAnswer = answered;
        _consent.SetActive(true);
    }

    /// <summary>
    /// Does nothing when no question is open, so a second click or key press cannot answer twice.
    /// The callback is cleared and the dialog hidden before the answer is delivered, which lets the
    /// callback ask again without having its new question wiped.
    /// </summary>
    public void AnswerConsent(bool personalised)
    {
        if (_consentAnswer is not { } answer) return;
        _consentAnswer = null;
        _consent.SetActive(false);
        answer(personalised);
    }

    private void BuildCard()
    {
        _card = UiFactory.Group(_canvas, "AdCard");
        UiFactory.FullPanel(_card, "Dimmer", Color.Hex("#000000C8"));
        var card = UiFactory.Panel(_card, "Card", UiFactory.Center, Vector2.Zero, new Vector2(680, 440), Color.Hex("#F4F6FB"));
        _strip = UiFactory.Panel(card, "Strip", UiFactory.Top, Vector2.Zero, new Vector2(680, 150), Palette.Button).GetComponent<Image>()!;
        var iconObj = new SceneObject("Icon", _strip.Owner);
        iconObj.AddComponent<RectTransform>().At(UiFactory.Center, Vector2.Zero, new Vector2(112, 112));
        // The image's own colour is clear, so just the white icon shows over the coloured strip.
        _icon = iconObj.AddComponent(new Image { Color = Color.Clear, IconColor = Color.White, RaycastTarget = false });
        _tag = UiFactory.Label(card, "Tag", "", UiFactory.TopLeft, new Vector2(18, 158), new Vector2(420, 26), 18, Color.Hex("#6B7A90"),
            TextAlign.Left);
        _headline = UiFactory.Label(card, "Headline", "", UiFactory.Top, new Vector2(0, 188), new Vector2(650, 56), 38, Color.Hex("#16233A"));
        _body = UiFactory.Label(card, "Body", "", UiFactory.Top, new Vector2(0, 250), new Vector2(640, 70), 24, Color.Hex("#34445E"));
        _countdown = UiFactory.Label(card, "Countdown", "", UiFactory.BottomLeft, new Vector2(24, -28), new Vector2(420, 44), 22,
            Color.Hex("#4F5D75"), TextAlign.Left);
        _close = UiFactory.Button(card, "Close", "Close", UiFactory.BottomRight, new Vector2(-20, -20), new Vector2(200, 60), CloseCard,
            Palette.ButtonMuted, "close");
        // Finds the caption by the child name "Text" inside the button; Present writes to it
        // directly, so renaming that child would break Awake.
        _closeCaption = _close.Owner.FindChild("Text")!.GetComponent<Text>()!;
        _card.SetActive(false);
    }

    /// <summary>Puts a full-screen advert on screen: the game pauses under it until it closes.</summary>
    public void Present(FullScreenAd ad)
    {
        // One card at a time: a second advert is told that it failed and the current card, its
        // timer and the saved time scale stay untouched.
        if (_showing is not null)
        {
            ad.FailedToShow?.Invoke("Another advertisement is on screen.");
            return;
        }
        _showing = ad;
        _shownFor = 0;
        _rewarded = false;
        // Must be read before the next line sets 0, or closing the card would leave the game
        // frozen.
        _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0;
        World.GetSystem<AudioSystem>().Paused = true;
        bool chinese = Prefs.GetInt(PrefKeys.LanguageSet) != 0;
        _strip.Color = ad.Advert.Color;
        _icon.Icon = ad.Advert.Icon;
        _tag.Content = chinese ? "广告 · Quillmoor 自家推荐" : "Advertisement · from Quillmoor itself";
        _headline.Content = ad.Advert.HeadlineIn(chinese);
        _body.Content = ad.Advert.BodyIn(chinese);
        _closeCaption.Content = chinese ? "关闭" : "Close";
        // Hidden until Refresh decides, so a button left active by the previous card does not
        // carry over.
        _close.Owner.SetActive(false);
        _card.SetActive(true);
        ad.Opened?.Invoke();
        ad.Impression?.Invoke();
        ad.Paid?.Invoke(0, "HOUSE");
        // Fills the countdown at once instead of waiting for the next Update. If a callback above
        // has already closed the card, Refresh finds no advert and returns.
        Refresh();
    }

    protected override void Update()
    {
        // The cards fit both the landscape screens and the portrait puzzle.
        _canvas.GetComponent<Canvas>()!.ReferenceResolution = Device.IsPortrait ? new Vector2(720, 1280) : new Vector2(1280, 720);
        // Runs ahead of the early returns below, so banners keep up to date while a card or the
        // question is open.
        SyncBanners();
        // While the question is open the method returns before the card's clock, so a card
        // underneath gains no time. The return also keeps the Esc that declines the question from
        // closing that card in the same frame.
        if (AskingConsent)
        {
            if (Input.WasPressed(Key.Y)) AnswerConsent(true);
            else if (Input.AnyPressed(Key.N, Key.Escape)) AnswerConsent(false);
            Input.ConsumeKeys();
        }
        if (_showing is null) return;
        _shownFor += Time.UnscaledDeltaTime;
        if (_showing.RewardsThePlayer && !_rewarded && _shownFor >= RewardAfterSeconds)
        {
            // Marked before the callback runs, so the reward is given once per showing however
            // long the card stays up.
            _rewarded = true;
            _showing.Rewarded?.Invoke(new AdReward("coins", 1));
        }
        // Comes before the key check so that the close button already reflects this frame's time.
        Refresh();
        // Goes through the button's click, so keyboard and pointer both end in CloseCard.
        if (CloseAvailable && Input.AnyPressed(Key.Enter, Key.Escape)) _close.Click();
        Input.ConsumeKeys();
    }

    private void Refresh()
    {
        if (_showing is null) return;
        bool chinese = Prefs.GetInt(PrefKeys.LanguageSet) != 0;
        // A rewarded card can be closed from the start, at the price of the reward; other cards
        // hold the button back for 2 s.
        float closeAt = _showing.RewardsThePlayer ? 0 : CloseAfterSeconds;
        _close.Owner.SetActive(_shownFor >= closeAt);
        if (_showing.RewardsThePlayer)
        {
            // Rounds up so the count never shows 0 while time remains: after 1.3 s, 3.7 s are left
            // and the text says 4.
            int left = (int)MathF.Ceiling(RewardAfterSeconds - _shownFor);
            _countdown.Content = _rewarded
                ? (chinese ? "奖励已到手!" : "Reward earned!")
                : (chinese ? $"{left} 秒后获得奖励" : $"Reward in {left.ToString(CultureInfo.InvariantCulture)} s - closing now gives none");
        }
        else
        {
            // After 0.4 s, 1.6 s are left and the text says 2. At 2 s the result is 0 and the text
            // empties, just as the close button appears.
            int left = (int)MathF.Ceiling(CloseAfterSeconds - _shownFor);
            _countdown.Content = left > 0 ? (chinese ? $"{left} 秒后可关闭" : $"Close in {left.ToString(CultureInfo.InvariantCulture)} s") : "";
        }
    }

    /// <summary>The close button: the card goes, the game resumes, and the advert reports closed.</summary>
    public void CloseCard()
    {
        // Without a card this does nothing. The advert is cleared and the time scale restored
        // before Closed is reported, so a handler may present the next advert at once and that one
        // saves the resumed time scale, not 0.
        if (_showing is not { } ad) return;
        _showing = null;
        _card.SetActive(false);
        Time.TimeScale = _timeScaleBefore;
        World.GetSystem<AudioSystem>().Paused = false;
        ad.Closed?.Invoke();
    }

    private void SyncBanners()
    {
        if (_network is null) return;
        foreach (var view in _network.Banners)
        {
            // Builds a banner's objects on first sight; later frames reuse them and only refresh
            // their contents.
            if (!_bannerViews.TryGetValue(view, out var shown)) _bannerViews[view] = shown = BuildBanner(view);
            bool visible = view.Visible && view.Advert is not null;
            if (shown.Root.ActiveSelf != visible) shown.Root.SetActive(visible);
            if (!visible) continue;
            var size = view.Kind == AdKind.SmallBanner ? SmallSize : MediumSize;
            var (anchor, offset) = Place(view.Position);
            // Placement, colour, icon and headline are rewritten every frame, so a changed
            // position, advert or language shows without any notification.
            shown.Root.GetComponent<RectTransform>()!.At(anchor, offset, size);
            shown.Root.GetComponent<Image>()!.Color = view.Advert!.Color;
            shown.Icon.Icon = view.Advert.Icon;
            shown.Text.Content = view.Advert.HeadlineIn(Prefs.GetInt(PrefKeys.LanguageSet) != 0);
        }
        // Collects the destroyed views into a list first, because the loop removes entries from
        // the dictionary it searched.
        foreach (var gone in _bannerViews.Keys.Where(v => v.IsDestroyed).ToList())
        {
            Destroy(_bannerViews[gone].Root);
            _bannerViews.Remove(gone);
        }
    }

    /// <summary>
    /// Lays out a wide strip with the icon at the left, or a box with the icon on top, according to
    /// the view's kind. The result is hidden and has no advert yet; SyncBanners places, fills and
    /// shows it.
    /// </summary>
    private (SceneObject, Image, Text) BuildBanner(BannerView view)
    {
        bool small = view.Kind == AdKind.SmallBanner;
        var size = small ? SmallSize : MediumSize;
        var root = UiFactory.Panel(_banners, small ? "SmallBanner" : "MediumRectangle", UiFactory.Top, Vector2.Zero, size, Palette.Button);
        // The panel, its icon and its tag take no pointer hits, so they do not block controls
        // beneath the banner.
        root.GetComponent<Image>()!.RaycastTarget = false;
        var iconObj = new SceneObject("Icon", root);
        iconObj.AddComponent<RectTransform>().At(small ? UiFactory.Left : UiFactory.Top, small ? new Vector2(12, 0) : new Vector2(0, 18),
            small ? new Vector2(44, 44) : new Vector2(86, 86));
        var icon = iconObj.AddComponent(new Image { Color = Color.Clear, IconColor = Color.White, RaycastTarget = false });
        var text = UiFactory.Label(root, "Headline", "", small ? UiFactory.Left : UiFactory.Bottom,
            small ? new Vector2(68, 0) : new Vector2(0, -56), small ? new Vector2(420, 50) : new Vector2(240, 80), 24,
            Color.White, small ? TextAlign.Left : TextAlign.Center);
        text.Shadow = true;
        var tag = Localized.Label(UiFactory.Label(root, "Tag", "", small ? UiFactory.Right : UiFactory.TopRight, small ? new Vector2(-14, 0) : new Vector2(-10, 8),
            new Vector2(40, 24), 16, Color.White.WithAlpha(0.8f), TextAlign.Right), "Ad", "广告");
        tag.RaycastTarget = false;
        root.SetActive(false);
        return (root, icon, text);
    }

    /// <summary>Anchors for a position code, kept clear of the screens' corner buttons (top bars, pause, back).</summary>
    private static (Vector2 Anchor, Vector2 Offset) Place(AdPosition position) => position switch
    {
        AdPosition.TopCenter => (UiFactory.Top, new Vector2(0, 10)),
        AdPosition.BottomCenter => (UiFactory.Bottom, new Vector2(0, -10)),
        AdPosition.TopLeft => (UiFactory.TopLeft, new Vector2(10, 90)),
        AdPosition.TopRight => (UiFactory.TopRight, new Vector2(-10, 90)),
        AdPosition.BottomLeft => (UiFactory.BottomLeft, new Vector2(10, -100)),
        _ => (UiFactory.BottomRight, new Vector2(-10, -100)),
    };
}
