using System.IO.MemoryMappedFiles;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// A font file mapped into memory rather than read into it: only the pages the rasteriser and the
/// table readers touch are ever loaded, which matters for the CJK collections of 20 MB each, whose
/// texts use a few hundred of their glyphs. The mapping is private, so the bytes can be changed
/// (a collection's chosen face moved to the front) without touching the file.
/// </summary>
public sealed unsafe class MappedFace : IDisposable
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private byte* _data;

    private MappedFace(MemoryMappedFile file, MemoryMappedViewAccessor view, int length)
    {
        _file = file;
        _view = view;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref _data);
        _data += view.PointerOffset;
        Length = length;
    }

    public int Length { get; }

    public ReadOnlySpan<byte> Bytes => _data is null ? default : new ReadOnlySpan<byte>(_data, Length);

    /// <summary>The bytes to change in place; the change stays in this process.</summary>
    public Span<byte> Writable => _data is null ? default : new Span<byte>(_data, Length);

    /// <summary>The file mapped privately; null when it cannot be opened, is empty or is larger than 2 GB.</summary>
    public static MappedFace? Open(string path)
    {
        try
        {
            long length = new FileInfo(path).Length;
            if (length <= 0 || length > int.MaxValue) return null;
            var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.CopyOnWrite);
            try
            {
                var view = file.CreateViewAccessor(0, length, MemoryMappedFileAccess.CopyOnWrite);
                return new MappedFace(file, view, (int)length);
            }
            catch
            {
                file.Dispose();
                throw;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (_data is null) return;
        _data = null;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
    }
}
