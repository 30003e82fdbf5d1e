using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// One CJK font face, read from disk on first use and rasterised per pixel size with just the
/// characters asked for so far; a size is rebuilt when the character set has grown since.
/// </summary>
internal sealed class CjkFace : IDisposable
{
    private readonly FontFile _file;
    private readonly Dictionary<int, (Font Font, int Version)> _bySize = new();
    private (byte[] Data, string Extension)? _face;
    private bool _failed;

    public CjkFace(FontFile file) => _file = file;

    public Font? Get(int size, int[] codepoints, int version)
    {
        if (_bySize.TryGetValue(size, out var cached) && cached.Version == version) return cached.Font;
        if (_failed) return null;
        _face ??= FontFiles.ReadFace(_file);
        if (_face is not { } face)
        {
            Fail();
            return null;
        }
        var font = Raylib.LoadFontFromMemory(face.Extension, face.Data, size, codepoints, codepoints.Length);
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Fail();
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        if (_bySize.TryGetValue(size, out var old)) Raylib.UnloadFont(old.Font);
        _bySize[size] = (font, version);
        return font;
    }

    private void Fail()
    {
        _failed = true;
        Console.Error.WriteLine($"UI: could not load the CJK font '{_file.Path}'; Chinese texts use the Latin font");
    }

    public void Dispose()
    {
        foreach (var (font, _) in _bySize.Values) Raylib.UnloadFont(font);
        _bySize.Clear();
    }
}
