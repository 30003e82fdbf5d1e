/*
 * Checks which local notifications the game queues when it is paused or quit, by platform and
 * device class. Boot starts scene 0 on a prepared store, runs two frames and returns the game with
 * the reminder instance, which is null when the game keeps none. Tests then raise the pause or
 * quit event and read the notification centre's pending list.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Services;

public sealed class ReminderTests
{
    private const string Android = "Android OS 13 / API-33";

    private static (GameHarness Game, LocalNotficationAndroidNew? Reminders) Boot(string os, Action<IPreferenceStore>? store = null)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        store?.Invoke(prefs);
        var game = GameHarness.Boot(new HarnessOptions { StartScene = "0", OperatingSystem = os, Store = prefs });
        game.Frames(2);
        return (game, LocalNotficationAndroidNew.Instance);
    }

    [Fact]
    public void On_android_leaving_the_game_schedules_one_day_reminder_and_the_7_15_30_day_ones()
    {
        var (game, reminders) = Boot(Android);
        using (game)
        {
            game.World.SetApplicationPause(true);

            var pending = reminders!.Center.Pending;
            Assert.Equal(new[] { 1.0, 7, 15, 30 }, pending.Select(n => n.Delay.TotalDays));
            // The one-day reminder has two possible titles, so either is accepted.
            Assert.Contains(pending[0].Title, new[] { "Chance to win a new Train?", "You haven't play any Race today" });
            Assert.All(pending, n => Assert.Equal("Ticker", n.Ticker));

            game.World.SetApplicationPause(false);
            // Coming back must neither cancel the four reminders nor queue them again.
            Assert.Equal(4, reminders.Center.Pending.Count);
        }
    }

    [Fact]
    public void The_quit_confirmation_schedules_five_notifications_with_the_quit_one_two_seconds_later()
    {
        var (game, reminders) = Boot(Android);
        using (game)
        {
            reminders!.QuitYes();

            Assert.Equal(5, reminders.Center.Pending.Count);
            // Single fails if no notification, or more than one, has the two-second delay.
            var quit = reminders.Center.Pending.Single(n => n.Delay == TimeSpan.FromSeconds(2));
            Assert.Equal(("Time's Up! Your train has arrived!", "Tap Here to drive it!", "Do It!"), (quit.Title, quit.Message, quit.Ticker));
        }
    }

    [Fact]
    public void On_the_desktop_nothing_is_scheduled_and_the_number_is_still_drawn()
    {
        var (game, reminders) = Boot("Linux-6.1 desktop");
        using (game)
        {
            game.World.SetApplicationPause(true);
            reminders!.QuitYes();

            Assert.Empty(reminders.Center.Pending);
            Assert.Equal(0, reminders.Center.Cancellations);
            // The number is drawn even though nothing is queued, and must be 1 or 2.
            Assert.InRange(reminders.Number, 1, 2);
            // Pausing and quitting both reach the scheduler, yet the notice may be logged only
            // once.
            Assert.Single(game.LogLines, l => l.StartsWith("Reminders: not scheduled on this platform", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_low_end_device_gets_no_reminder_object()
    {
        var (game, reminders) = Boot(Android, p =>
        {
            p.SetInt(PrefKeys.LowerDvc, 1);
            // Marks the device check as done, so start-up does not measure the device and
            // overwrite the LowerDvc value set above.
            p.SetInt(PrefKeys.CheckOnceDB1, 1);
        });
        using (game)
        {
            Assert.Null(reminders);
            // A component that was created and then destroyed does not count against the rule.
            Assert.DoesNotContain(game.FindAll<LocalNotficationAndroidNew>(), r => !r.IsDestroyed);
        }
    }
}
