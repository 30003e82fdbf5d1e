using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Modes.Crane;

/// <summary>
/// Gives a scrollbar notches: each time its value crosses into another step of <see cref="steps"/> from
/// <see cref="minValue"/>, the level manager's pounding sound plays once.
/// </summary>
public sealed class ControllingScrollBar : Behaviour
{
    public float minValue;
    public float steps = 0.1f;
    public float previousStepValue;

    private Scrollbar? Bar => GetComponent<Scrollbar>();

    /// <summary>The step a value falls in: the nearest whole number of steps from the minimum, halves to even.</summary>
    public float StepValue(float v) =>
        steps == 0f ? v : minValue + steps * MathF.Round((v - minValue) / steps, MidpointRounding.ToEven);

    protected override void Start()
    {
        if (Bar is { } bar) previousStepValue = StepValue(bar.Value);
    }

    protected override void Update()
    {
        if (Bar is not { } bar) return;
        float now = StepValue(bar.Value);
        if (now == previousStepValue) return;
        previousStepValue = now;
        OnStepChanged();
    }

    public void OnStepChanged()
    {
        if (GameMaster.gamemaster is { gearChangingPoundingSound: { } clip } gm)
            gm.GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }
}
