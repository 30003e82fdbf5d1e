/*
 * Tests how PlayservicesChecker reads the API level from the operating system text and which
 * preferences it writes on a first start. The Boot helper describes a device through harness
 * options, and two frames are enough for the check to finish.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Services;

public sealed class PlayservicesCheckerTests
{
    private const string Api27 = "Android OS 8.1.0 / API-27 (OPM1.171019.011/4448085)";
    private const string Api29 = "Android OS 10 / API-29 (QKQ1.190910.002)";

    /// <summary>
    /// "API-19 (KTU84P)" yields "19 " and so 19, and "x-123456" stops at 123. "Linux-6.1" yields
    /// "6.1", which is no whole number and gives 0, as does text without a dash.
    /// </summary>
    [Theory]
    [InlineData(Api27, 27)]
    [InlineData(Api29, 29)]
    [InlineData("Android OS 4.4 / API-19 (KTU84P)", 19)]
    [InlineData("x-123456", 123)]
    [InlineData("API-9", 9)]
    [InlineData("API-", 0)]
    [InlineData("Linux-6.1 desktop", 0)]
    [InlineData("Windows 11", 0)]
    [InlineData("", 0)]
    public void The_api_level_is_the_three_characters_after_the_first_dash(string os, int level)
    {
        Assert.Equal(level, PlayservicesChecker.ApiLevel(os));
    }

    /// <summary>
    /// Memory of 512 or less sets LowerDvc on either API level. PServicesDB needs a missing store
    /// app, or API 27 together with that low memory; 513 already clears both.
    /// </summary>
    [Theory]
    [InlineData(false, Api29, 4096, 1, 0)]
    [InlineData(true, Api27, 512, 1, 1)]
    [InlineData(true, Api27, 513, 0, 0)]
    [InlineData(true, Api29, 512, 0, 1)]
    [InlineData(true, Api29, 4096, 0, 0)]
    public void The_first_start_marks_devices_without_the_store_app_or_low_end_api_27_ones(bool storeApp, string os, int memoryMb,
        int pServices, int lowerDvc)
    {
        using var game = Boot(new MemoryPreferenceStore(), storeApp, os, memoryMb);
        game.Frames(2);

        // The default of -1 tells a written 0 from a key that was never set.
        Assert.Equal(pServices, game.Prefs.GetInt(PrefKeys.PServicesDB, -1));
        Assert.Equal(lowerDvc, game.Prefs.GetInt(PrefKeys.LowerDvc, -1));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.CheckOnceDB1));
    }

    [Fact]
    public void The_check_runs_once_per_installation()
    {
        var store = new MemoryPreferenceStore();
        using (var first = Boot(store, false, Api27, 512))
            first.Frames(2);

        // This device would score 0 for both values, so the 1s left by the first boot show that
        // the check did not run again.
        using (var second = Boot(store, true, Api29, 8192))
            second.Frames(2);

        Assert.Equal(1, store.GetInt(PrefKeys.PServicesDB));
        Assert.Equal(1, store.GetInt(PrefKeys.LowerDvc));
    }

    private static GameHarness Boot(IPreferenceStore store, bool storeApp, string os, int memoryMb) =>
        GameHarness.Boot(new HarnessOptions
        {
            Store = store,
            OperatingSystem = os,
            SystemMemoryMb = memoryMb,
            InstalledApps = storeApp ? new[] { PlayservicesChecker.StorePackage } : Array.Empty<string>(),
        });
}
