/*
 * ShowStars sets the target and starts a timer, and Update lights one star each time the timer
 * reaches timeStep, switching itself off at the last. With three stars they light after roughly
 * 0.5, 1 and 1.5 seconds.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>The result dialog: lights the stars won one by one, each with its sound and a burst.</summary>
public sealed class LevelCompletedDialog : Behaviour
{
    public Color star = Color.Hex("#FFC83D");
    public Color emptyStar = Color.Hex("#FFFFFF40");
    public List<Image> stars = new();
    public List<UiBurst> emitters = new();
    public float timeStep = 0.5f;
    public float timer;
    public int numStars;
    public int counter;
    public bool timerEnabled;

    protected override void Awake()
    {
        // Looked up by tag only when no images were assigned; a tag without an image is dropped,
        // which shortens the list.
        if (stars.Count == 0)
            stars = PuzzleTags.UiStars.Select(tag => Owner.SelfAndDescendants().FirstOrDefault(o => o.CompareTag(tag))?.GetComponent<Image>())
                .OfType<Image>().ToList();
    }

    public void ShowStars(int n)
    {
        Reset();
        // Capped at the images present, so stars[counter] in Update stays within the list.
        numStars = Math.Min(n, stars.Count);
        counter = 0;
        timer = 0;
        timerEnabled = numStars > 0;
    }

    public void Reset()
    {
        foreach (var image in stars) image.IconColor = emptyStar;
        timerEnabled = false;
    }

    /// <summary>How many stars are lit so far.</summary>
    public int Lit => counter;

    protected override void Update()
    {
        if (!timerEnabled) return;
        // Unscaled time keeps the stars coming while the game's time scale is zero.
        timer += Time.UnscaledDeltaTime;
        if (timer < timeStep) return;
        timer = 0;
        stars[counter].IconColor = star;
        var sounds = SoundManager.instance;
        SoundManager.instance?.Play(counter switch { 0 => sounds?.star1Sound, 1 => sounds?.star2Sound, _ => sounds?.star3Sound });
        if (counter < emitters.Count) emitters[counter].Play();
        counter++;
        if (counter >= numStars) timerEnabled = false;
    }
}
