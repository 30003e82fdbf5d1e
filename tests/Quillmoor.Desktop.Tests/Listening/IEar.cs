using Quillmoor.Testing;

namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>
/// Plays a game and records what comes out of it. The test works the game's controls between
/// <see cref="Play"/> calls, as a player would between moments.
/// </summary>
public interface IEar : IDisposable
{
    GameHarness Game { get; }

    /// <summary>Seconds since the recording began.</summary>
    double Now { get; }

    /// <summary>Runs the game for this many seconds while listening.</summary>
    void Play(double seconds);

    /// <summary>Stops listening and returns everything heard.</summary>
    Recording Stop();
}
