using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>The characters one pixel size of a growing face holds, and its font once rasterised.</summary>
internal sealed class FaceSize
{
    public FaceSize(int[] always) => Codepoints = new HashSet<int>(always);

    public HashSet<int> Codepoints { get; }

    public Font? Font { get; private set; }

    /// <summary>True when characters were added since the font was rasterised (and before the first time).</summary>
    public bool Grown { get; private set; } = true;

    public void Want(int codepoint)
    {
        if (Codepoints.Add(codepoint)) Grown = true;
    }

    public void Built(Font font)
    {
        Font = font;
        Grown = false;
    }
}
