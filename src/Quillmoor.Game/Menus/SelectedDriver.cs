using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Menus;

/// <summary>Shows the model of the driver stored under "Driver"; the other models keep their scene state.</summary>
public sealed class SelectedDriver : Behaviour
{
    public List<SceneObject> Drivers = new();

    protected override void Start()
    {
        if (Drivers.Count == 0) return;
        int driver = Prefs.GetInt(PrefKeys.Driver);
        if (driver < 0 || driver >= Drivers.Count)
        {
            Log.Write($"SelectedDriver: stored driver {driver} has no model here; showing driver 0");
            driver = 0;
        }
        Drivers[driver].SetActive(true);
    }
}
