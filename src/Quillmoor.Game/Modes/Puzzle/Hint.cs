/*
 * Start collects the marker objects and makes them transparent; ShowHint charges the save and sets
 * show, and Update then tints one marker per timeStep. When the markers have run out, Update waits
 * for a new touch and clears them all. Markers are hidden by tint alone, so their objects stay
 * active throughout.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>
/// A level's hint: markers over the cells of the finished track, shown one by one. A hint costs one
/// of the saved "Hints"; pressing again within a second of the last one shows it again for free.
/// </summary>
public sealed class Hint : Behaviour
{
    public static Hint? instance;

    public bool show;
    public List<SceneObject> hints = new();
    public float timeStep = 0.1f;
    public float timer;
    public int counter = 1;
    public int numHints;
    public Color hintColor = new(1f, 1f, 1f, 0.65f);
    public bool used;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Start()
    {
        hints = Owner.SelfAndDescendants().ToList();
        foreach (var marker in hints) Paint(marker, Color.Clear);
        // This is the last index, not the count: 7 objects give 6, and the run from counter 1
        // passes over index 0.
        numHints = hints.Count - 1;
    }

    /// <summary>The hint button.</summary>
    public void ShowHint()
    {
        var manager = GameManager.instance;
        int left = PuzzleProgress.Hints(Prefs);
        // A press while used is set goes through even with no hints left, because the hint was
        // already paid for.
        if (left <= 0 && !used)
        {
            manager?.ShowEarnHintsDialog();
            return;
        }
        SoundManager.instance?.Play(SoundManager.instance.hintSound);
        show = true;
        timer = 0;
        // Only the paying press starts the one-second release, so further presses inside that
        // second neither charge again nor prolong it.
        if (!used)
        {
            Prefs.SetInt(PrefKeys.Hints, left - 1);
            used = true;
            Invoke(Release, 1f);
        }
        manager?.SetHintCountText();
    }

    private void Release() => used = false;

    protected override void Update()
    {
        if (!show) return;
        if (counter > numHints)
        {
            if (Input.Touches.Any(t => t.Phase == TouchPhase.Began)) HideAll();
            return;
        }
        timer += Time.DeltaTime;
        if (timer < timeStep) return;
        timer = 0;
        Paint(hints[counter], hintColor);
        counter++;
    }

    private void HideAll()
    {
        foreach (var marker in hints) Paint(marker, Color.Clear);
        counter = 2;
        show = false;
    }

    private static void Paint(SceneObject marker, Color color)
    {
        if (marker.GetComponent<MeshRenderer>() is { } picture) picture.Tint = color;
    }
}
