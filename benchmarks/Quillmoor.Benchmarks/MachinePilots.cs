using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Testing.Machines;

namespace Quillmoor.Benchmarks;

/// <summary>Puts the forklift, crane or taxi pilot into the world, whichever the started level needs (each waits for its level).</summary>
public static class MachinePilots
{
    public static void Attach(World world, string scene)
    {
        bool numbered = int.TryParse(scene, out int index);
        bool taxi = numbered ? index >= SceneMap.FirstTaxiIndex && index < SceneMap.FirstTaxiIndex + SceneMap.TaxiLevels
            : scene.StartsWith(ModeCatalogue.Taxi.SceneStem, StringComparison.Ordinal);
        bool crane = numbered ? index >= SceneMap.CraneIndex(1) : scene.StartsWith("Crane", StringComparison.Ordinal);
        if (taxi) Pilot.Attach<TaxiPilot>(world);
        else if (crane) Pilot.Attach<CranePilot>(world);
        else Pilot.Attach<ForkliftPilot>(world);
    }
}
