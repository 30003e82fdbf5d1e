using System.Text.Json;

namespace Quillmoor.Game.Services;

/// <summary>
/// The analytics service of this desktop build: events are kept in memory and, when a data
/// folder is given, appended as JSON lines ({"name":…,"time":…}) to analytics.jsonl. Nothing
/// leaves the machine.
/// </summary>
public sealed class LocalAnalyticsSdk : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    private readonly List<AnalyticsEvent> _events = new();
    private readonly string? _file;

    public LocalAnalyticsSdk(string? dataFolder)
    {
        if (dataFolder is not null) _file = Path.Combine(dataFolder, FileName);
    }

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    public AnalyticsDependencyStatus Status { get; set; } = AnalyticsDependencyStatus.Available;

    public void CheckDependencies(Action<AnalyticsDependencyStatus> answer) => answer(Status);

    public void LogEvent(string name)
    {
        var e = new AnalyticsEvent(name, DateTime.UtcNow);
        _events.Add(e);
        if (_file is null) return;
        try
        {
            var line = JsonSerializer.Serialize(new { name = e.Name, time = e.Time.ToString("O") });
            File.AppendAllText(_file, line + "\n");
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
