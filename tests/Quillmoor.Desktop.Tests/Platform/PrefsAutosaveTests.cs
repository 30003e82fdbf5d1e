/*
 * Drives the autosave with made-up frame times, so its five-second interval is tested without
 * waiting. The two callbacks stand for the preference store: one says whether anything changed,
 * the other saves.
 */
using Quillmoor.Desktop.Platform;

namespace Quillmoor.Desktop.Tests.Platform;

public sealed class PrefsAutosaveTests
{
    [Fact]
    public void Saves_every_five_seconds_only_when_something_changed()
    {
        bool changed = false;
        int saves = 0;
        // Saving clears the flag, as the last assertion relies on; left set, it would cause
        // another save five seconds later.
        var autosave = new PrefsAutosave(() => changed, () => { saves++; changed = false; });

        for (int i = 0; i < 600; i++) autosave.Tick(1f / 60f);   // 10 s, nothing changed
        Assert.Equal(0, saves);

        changed = true;
        for (int i = 0; i < 240; i++) autosave.Tick(1f / 60f);   // 4 s into the next interval
        Assert.Equal(0, saves);
        for (int i = 0; i < 120; i++) autosave.Tick(1f / 60f);   // past 5 s
        Assert.Equal(1, saves);
        for (int i = 0; i < 600; i++) autosave.Tick(1f / 60f);   // saved, unchanged since
        Assert.Equal(1, saves);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-10f)]
    [InlineData(float.NaN)]
    public void Odd_frame_times_do_not_count(float dt)
    {
        int saves = 0;
        var autosave = new PrefsAutosave(() => true, () => saves++);
        autosave.Tick(dt);
        // Just short of the interval: an odd frame counted as 0.1 s or more would bring on a save.
        autosave.Tick(4.9f);
        Assert.Equal(0, saves);
    }
}
