using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Testing.Machines;

namespace Quillmoor.Benchmarks;

/// <summary>Puts the forklift or crane pilot into the world, whichever the started level needs (both wait for their level).</summary>
public static class MachinePilots
{
    public static void Attach(World world, string scene)
    {
        bool crane = int.TryParse(scene, out int index) ? index >= SceneMap.CraneIndex(1) : scene.StartsWith("Crane", StringComparison.Ordinal);
        if (crane) Pilot.Attach<CranePilot>(world);
        else Pilot.Attach<ForkliftPilot>(world);
    }
}
