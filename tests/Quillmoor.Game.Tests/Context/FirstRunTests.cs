/*
 * Checks the one-time wipe of stored preferences, which depends on the FirstTimePlay marker. Tests
 * hand their own in-memory store to the harness and dispose the game before reading it, so the
 * same store can outlive several boots.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Context;

public sealed class FirstRunTests
{
    /// <summary>
    /// Holds old keys but no FirstTimePlay marker, which is what makes the next boot empty it.
    /// </summary>
    private static MemoryPreferenceStore OldInstall()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.ScoreDB, 9000);
        store.SetInt(PrefKeys.CheckOnceDB1, 1);
        store.SetString(PrefKeys.SoundStatus, "False");
        return store;
    }

    [Fact]
    public void A_store_without_the_marker_is_emptied_before_any_key_is_written()
    {
        var store = OldInstall();
        using (var game = GameHarness.Boot(new HarnessOptions { Store = store }))
            game.Frames(2);

        // The marker is set during this boot, so the wipe does not happen again.
        Assert.Equal(1, store.GetInt(PrefKeys.FirstTimePlay));
        Assert.False(store.HasKey(PrefKeys.ScoreDB));
        Assert.False(store.HasKey(PrefKeys.SoundStatus));
        // Written at start-up after the wipe: by the game context, the device check and the analytics check.
        Assert.Equal(0, store.GetInt(PrefKeys.Next, -1));
        Assert.True(store.HasKey(PrefKeys.LowerDvc));
        Assert.Equal(1, store.GetInt(PrefKeys.CheckOnceDB1));
        Assert.True(store.HasKey(PrefKeys.FireBaseDB));
    }

    [Fact]
    public void A_later_boot_keeps_every_key()
    {
        var store = OldInstall();
        using (var game = GameHarness.Boot(new HarnessOptions { Store = store }))
            game.Frames(2);
        // Saved only after the first boot, since that boot would have wiped these values too. The
        // second boot finds the marker and must leave them alone.
        store.SetInt(PrefKeys.ScoreDB, 1500);
        store.SetString(PrefKeys.PName, "Ada");

        using (var game = GameHarness.Boot(new HarnessOptions { Store = store }))
            game.Step(11f);

        Assert.Equal(1500, store.GetInt(PrefKeys.ScoreDB));
        Assert.Equal("Ada", store.GetString(PrefKeys.PName));
        Assert.Equal(1, store.GetInt(PrefKeys.FirstTimePlay));
    }
}
