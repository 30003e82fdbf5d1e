namespace Quillmoor.Game.Services;

/// <summary>What the game asks of an analytics service.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks (and where possible repairs) what the service needs; answers later through <paramref name="answer"/>.</summary>
    void CheckDependencies(Action<AnalyticsDependencyStatus> answer);

    void LogEvent(string name);
}
