namespace Quillmoor.Engine;

/// <summary>Plain diagnostic lines, kept in memory and copied to any attached writers.</summary>
public sealed class GameLog
{
    private readonly List<string> _lines = new();
    private readonly List<TextWriter> _sinks = new();
    private const int MaxKept = 20000;

    public IReadOnlyList<string> Lines => _lines;

    public void AddSink(TextWriter writer) => _sinks.Add(writer);

    public void Write(string line)
    {
        if (_lines.Count >= MaxKept) _lines.RemoveRange(0, MaxKept / 2);
        _lines.Add(line);
        foreach (var s in _sinks)
        {
            try
            {
                s.WriteLine(line);
                s.Flush();
            }
            catch (IOException) { }
            catch (ObjectDisposedException) { }
        }
    }
}
