using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>A coloured shape, optionally showing a drawn icon, partly filled when <see cref="FillAmount"/> is below 1.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    public float FillAmount
    {
        get => _fill;
        set => _fill = MathUtil.Clamp01(value);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fills from the far end (right or top) instead.</summary>
    public bool FillReversed { get; set; }

    public ImageShape Shape { get; set; } = ImageShape.Rounded;

    /// <summary>Name of a drawn icon ("horn", "pause", "coin", ...); empty for a plain shape.</summary>
    public string Icon { get; set; } = "";

    public Color IconColor { get; set; } = Color.White;

    /// <summary>Outline width in canvas units; 0 for none.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.5f);
}
