using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Modes.Racing;

/// <summary>
/// The start of a race: while the countdown runs the signals show red, the driving controls stay hidden and the
/// lever stays at 0. When the countdown is done the signals turn green, "GO!" shows for a moment, the controls
/// come back and the start volumes over the player's train are switched on, which starts the opponents.
/// </summary>
public sealed class RaceStartLights : Behaviour
{
    public const float GoShownFor = 1.2f;

    public StartGame? Countdown;
    public SceneObject? Controls;
    public Scrollbar? Lever;
    public List<SceneObject> StartVolumes = new();
    public List<SceneObject> RedLamps = new();
    public List<SceneObject> GreenLamps = new();
    public SceneObject? GoText;

    /// <summary>The start's screen pieces (lamps, count), put away with "GO!".</summary>
    public SceneObject? StartPanel;

    /// <summary>The lights have gone green.</summary>
    public bool Green { get; private set; }

    private float _goShown;

    protected override void Start()
    {
        GoText?.SetActive(false);
        Show(RedLamps, true);
        Show(GreenLamps, false);
        Show(StartVolumes, false);
    }

    protected override void Update()
    {
        if (Green)
        {
            _goShown += Time.DeltaTime;
            if (_goShown < GoShownFor) return;
            GoText?.SetActive(false);
            StartPanel?.SetActive(false);
            return;
        }
        if (Countdown is { timeLeft: >= 1f })
        {
            Controls?.SetActive(false);
            if (Lever is not null) Lever.Value = 0f;
            return;
        }
        Go();
    }

    private void Go()
    {
        Green = true;
        Log.Write("race start: green");
        Show(RedLamps, false);
        Show(GreenLamps, true);
        Show(StartVolumes, true);
        Controls?.SetActive(true);
        GoText?.SetActive(true);
    }

    private static void Show(List<SceneObject> objects, bool on)
    {
        foreach (var o in objects) o?.SetActive(on);
    }
}
