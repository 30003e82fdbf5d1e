using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Services;

/// <summary>Once per installation: notes whether this is a low-end device or one without the store application.</summary>
public sealed class PlayservicesChecker : Behaviour
{
    public const string StorePackage = "com.android.vending";
    public const int LowMemoryMb = 512;

    private bool _storeInstalled;
    private int _apiLevel;

    protected override void Awake()
    {
        if (Prefs.GetInt(PrefKeys.CheckOnceDB1) != 0) return;
        _storeInstalled = Device.IsApplicationInstalled(StorePackage);
        _apiLevel = ApiLevel(Device.OperatingSystem);
        Prefs.SetInt(PrefKeys.LowerDvc, Device.SystemMemoryMb <= LowMemoryMb ? 1 : 0);
    }

    protected override void Start()
    {
        if (Prefs.GetInt(PrefKeys.CheckOnceDB1) != 0) return;
        bool weak = !_storeInstalled || (_apiLevel == 27 && Prefs.GetInt(PrefKeys.LowerDvc) == 1);
        Prefs.SetInt(PrefKeys.PServicesDB, weak ? 1 : 0);
        Prefs.SetInt(PrefKeys.CheckOnceDB1, 1);
    }

    /// <summary>The three characters after the first "-" of the system description, as a number (0 when absent).</summary>
    public static int ApiLevel(string osDescription)
    {
        int dash = osDescription.IndexOf('-');
        if (dash < 0) return 0;
        var text = osDescription.Substring(dash + 1, Math.Min(3, osDescription.Length - dash - 1));
        return int.TryParse(text.Trim(), out var level) ? level : 0;
    }
}
