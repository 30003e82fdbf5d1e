using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Services;

/// <summary>The one door for analytics events: cleans the name, sends it unless analytics is off, logs it.</summary>
public static class CustomAnalytics
{
    private static IPreferenceStore? _prefs;
    private static GameLog? _log;

    public static IAnalyticsSdk? Sdk { get; private set; }

    /// <summary>Connects the hook to the running game's store, log and analytics service.</summary>
    public static void Bind(IPreferenceStore prefs, GameLog log, IAnalyticsSdk sdk)
    {
        _prefs = prefs;
        _log = log;
        Sdk = sdk;
    }

    public static void eventMessage(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            _log?.Write("Analytics: an event without a name was ignored");
            return;
        }
        var cleaned = name.Replace(' ', '_');
        if (_prefs is not null && _prefs.GetInt(PrefKeys.FireBaseDB) == 0) Sdk?.LogEvent(cleaned);
        _log?.Write("Analytics: " + cleaned);
    }
}
