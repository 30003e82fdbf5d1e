using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>
/// F1 on any screen: a panel listing the keys and mouse actions that work there, gathered from the
/// key handlers of the screen itself (so it always says what the keys really do). F1 or Esc closes
/// it; while it is open the game is paused and no key reaches the screen below.
/// </summary>
public sealed class HelpOverlay : Behaviour
{
    public const Key OpenKey = Key.F1;

    public static HelpOverlay? instance;

    /// <summary>Lines every screen has: the mouse and the window's own keys.</summary>
    public static readonly (string Keys, string Does)[] Always =
    [
        ("Mouse", "click buttons; press and drag levers and sliders"),
        ("F1", "this help (F1 or Esc closes it)"),
        ("F11", "full screen on and off"),
        ("F3", "frame time and frame rate"),
    ];

    public SceneObject? Panel;
    public Text? KeysText;
    public Text? DoesText;
    public Button? CloseButton;

    private float _scaleBefore = 1f;

    public bool IsOpen => Panel is { ActiveSelf: true };

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false, Owner.World: { } w } && ReferenceEquals(w, World) && !ReferenceEquals(instance, this))
        {
            Destroy(Owner);
            return;
        }
        instance = this;
        Owner.MarkKeepAcrossLoads();
        Panel?.SetActive(false);
        CloseButton?.OnClick.AddListener(Close);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Update()
    {
        if (!IsOpen)
        {
            if (Input.WasPressed(OpenKey)) Open();
            return;
        }
        if (Input.AnyPressed(OpenKey, Key.Escape)) Close();
        foreach (var key in Enum.GetValues<Key>()) Input.Consume(key);
    }

    /// <summary>The lines the screen offers now, without repeats, then the ones every screen has.</summary>
    public List<(string Keys, string Does)> Lines()
    {
        var lines = new List<(string Keys, string Does)>();
        foreach (var handler in World.FindObjectsOfType<IKeyHelp>())
            if (handler is not Behaviour { Enabled: false }) handler.AddHelp(lines);
        lines.AddRange(Always);
        return lines.Distinct().ToList();
    }

    public void Open()
    {
        var lines = Lines();
        if (Context.GameLanguage.IsChinese(Prefs)) lines = lines.Select(HelpWording.Chinese).ToList();
        if (KeysText is not null) KeysText.Content = string.Join('\n', lines.Select(l => l.Keys));
        if (DoesText is not null) DoesText.Content = string.Join('\n', lines.Select(l => l.Does));
        _scaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        Panel?.SetActive(true);
        Input.Consume(OpenKey);
    }

    public void Close()
    {
        if (!IsOpen) return;
        Panel?.SetActive(false);
        if (Time.TimeScale == 0f) Time.TimeScale = _scaleBefore;
    }
}
