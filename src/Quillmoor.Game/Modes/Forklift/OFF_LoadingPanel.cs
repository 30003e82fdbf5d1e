/*
 * Gives one timed fill per showing: enabling raises SlidervalueStart, each Update copies Value to
 * the slider and then advances it, and on reaching Full both return to zero and the flag drops
 * until the panel is enabled again.
 */
using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.Forklift;

/// <summary>A loading bar that fills while its panel is shown and starts again from empty, never reaching 0.93.</summary>
public sealed class OFF_LoadingPanel : Behaviour
{
    public const float Full = 0.93f;
    /// <summary>
    /// Slider units per second, so one fill takes about 0.93 / 0.2 = 4.65 s.
    /// </summary>
    public const float FillRate = 0.2f;

    public Slider? handler;
    public float Value;
    public bool SlidervalueStart;

    protected override void OnEnable() => SlidervalueStart = true;

    protected override void Update()
    {
        if (!SlidervalueStart) return;
        if (Value < Full)
        {
            if (handler is not null) handler.Value = Value;
            Value += FillRate * Time.DeltaTime;
            return;
        }
        Reset();
        SlidervalueStart = false;
    }

    protected override void OnDisable() => Reset();

    private void Reset()
    {
        if (handler is not null) handler.Value = 0f;
        Value = 0f;
    }
}
