using Quillmoor.Engine;

namespace Quillmoor.Testing.Machines;

/// <summary>Lets the pilots act in the input phase of each frame, as a player's keys would, before any script runs.</summary>
public sealed class PilotInput : EngineSystem
{
    private readonly List<Pilot> _pilots = new();

    public void Add(Pilot pilot)
    {
        if (!_pilots.Contains(pilot)) _pilots.Add(pilot);
    }

    protected override void OnInput()
    {
        _pilots.RemoveAll(p => p.IsDestroyed);
        foreach (var p in _pilots.ToList())
            if (p.IsActiveAndEnabled) p.Act();
    }
}
