using Quillmoor.Engine;

namespace Quillmoor.Game.Driving;

/// <summary>Two buttons' worth of time-scale resets: both put the game back to normal speed.</summary>
public sealed class timescale_one : Behaviour
{
    public void timeScalone() => Time.TimeScale = 1f;

    public void Brake_timeScalone() => Time.TimeScale = 1f;
}
