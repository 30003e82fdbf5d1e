namespace Quillmoor.Engine.Splines;

/// <summary>
/// A set of points on a main track. A follower running forward past <see cref="Distance"/> on
/// <see cref="Main"/> while <see cref="TakeBranch"/> is set moves onto <see cref="Branch"/> at
/// <see cref="BranchDistance"/>, carrying on with the distance it still had to go; with the flag clear it runs
/// straight on. Cars of a train follow the route their locomotive took. A switch on an inactive object is out
/// of use.
/// </summary>
public sealed class JunctionSwitch : Component
{
    private SplineTrack? _main;

    public SplineTrack? Main
    {
        get => _main;
        set
        {
            if (ReferenceEquals(_main, value)) return;
            _main?.Switches.Remove(this);
            _main = value;
            if (value is not null && !IsDestroyed) value.Switches.Add(this);
        }
    }

    /// <summary>Distance along the main track where the branch leaves it.</summary>
    public float Distance { get; set; }

    public SplineTrack? Branch { get; set; }

    /// <summary>Distance along the branch where a follower that takes it comes onto it.</summary>
    public float BranchDistance { get; set; }

    /// <summary>The use-junction flag: set sends followers onto the branch.</summary>
    public bool TakeBranch { get; set; }

    public void Toggle() => TakeBranch = !TakeBranch;

    /// <summary>True when a follower passing the switch now would leave the main track.</summary>
    internal bool Diverts => TakeBranch && Branch is not null && Owner is not null && IsLive;

    internal override void OnDetached() => _main?.Switches.Remove(this);
}
