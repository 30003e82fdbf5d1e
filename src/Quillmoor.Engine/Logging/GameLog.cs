using System.Globalization;

namespace Quillmoor.Engine;

/// <summary>
/// Plain diagnostic lines, kept in memory and copied to any attached writers. Each copied line
/// starts with the time it was written (UTC, to the millisecond) and a space; the line's own text
/// follows unchanged. Lines may come from the background save writer as well as the game thread.
/// </summary>
public sealed class GameLog
{
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private readonly List<string> _lines = new();
    private readonly List<TextWriter> _sinks = new();
    private readonly object _gate = new();
    private const int MaxKept = 20000;

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>The clock for the time stamps; tests set a fixed one.</summary>
    public Func<DateTime> Clock { get; set; } = () => DateTime.UtcNow;

    /// <summary>Copies every later line to a writer; with <paramref name="replay"/> the lines so far go there first.</summary>
    public void AddSink(TextWriter writer, bool replay = false)
    {
        lock (_gate)
        {
            if (replay)
            {
                string stamp = Stamp();
                foreach (var line in _lines) writer.WriteLine(stamp + line);
            }
            _sinks.Add(writer);
        }
    }

    private string Stamp() => Clock().ToUniversalTime().ToString(TimeFormat, CultureInfo.InvariantCulture) + " ";

    public void Write(string line)
    {
        lock (_gate)
        {
            if (_lines.Count >= MaxKept) _lines.RemoveRange(0, MaxKept / 2);
            _lines.Add(line);
            if (_sinks.Count == 0) return;
            string stamped = Stamp() + line;
            foreach (var s in _sinks)
            {
                try
                {
                    s.WriteLine(stamped);
                    s.Flush();
                }
                catch (IOException) { }
                catch (ObjectDisposedException) { }
            }
        }
    }
}
