using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Services;

/// <summary>At start-up, switches analytics off in the store when the analytics service cannot run here.</summary>
public sealed class FirebaseInitial : Behaviour
{
    protected override void Start()
    {
        Log.Write("FirebaseInitial: checking analytics dependencies");
        var prefs = Prefs;
        var log = Log;
        CustomAnalytics.Sdk?.CheckDependencies(status =>
        {
            if (status == AnalyticsDependencyStatus.Available)
            {
                prefs.SetInt(PrefKeys.FireBaseDB, 0);
                return;
            }
            prefs.SetInt(PrefKeys.FireBaseDB, 1);
            log.Write("Could not resolve all analytics dependencies: " + status);
        });
    }
}
