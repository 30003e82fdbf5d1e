using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services.Notifications;

namespace Quillmoor.Game.Services;

/// <summary>
/// Reminders for the days after the player leaves (1, 7, 15 and 30 days), and one more after the
/// quit dialog. Android only: elsewhere it draws its number, logs one line and schedules nothing.
/// Low-end devices ("LowerDvc" 1) get no reminder object at all.
/// </summary>
public sealed class LocalNotficationAndroidNew : Behaviour
{
    public static LocalNotficationAndroidNew? _instance;

    public int Number;

    public LocalNotificationCenter Center { get; } = new();

    public static LocalNotficationAndroidNew? Instance => _instance;

    private bool OnAndroid => Device.OperatingSystem.Contains("Android", StringComparison.OrdinalIgnoreCase);

    protected override void Awake()
    {
        if (Prefs.GetInt(PrefKeys.LowerDvc) == 1)
        {
            Destroy(Owner);
            return;
        }
        if (_instance is not null && !_instance.IsDestroyed)
        {
            Destroy(Owner);
            return;
        }
        _instance = this;
        Owner.MarkKeepAcrossLoads();
    }

    protected override void Start()
    {
        if (OnAndroid) Center.CancelAll();
        else Log.Write("Reminders: not scheduled on this platform (" + Device.OperatingSystem + ")");
        Number = Random.Shared.Next(1, 3);
    }

    protected override void OnApplicationPause(bool paused) => Reschedule();

    private void Reschedule()
    {
        if (!OnAndroid) return;
        Center.CancelAll();
        ScheduleReminders();
    }

    /// <summary>The quit dialog's yes: the reminder set, and "Time's Up!" 2 s later.</summary>
    public void QuitYes()
    {
        if (!OnAndroid) return;
        Center.CancelAll();
        ScheduleReminders();
        Send(TimeSpan.FromSeconds(2), "Time's Up! Your train has arrived!", "Tap Here to drive it!", "Do It!");
    }

    private void ScheduleReminders()
    {
        if (Number == 1) Send(TimeSpan.FromDays(1), "Chance to win a new Train?", "Come and Enjoy Train Racing");
        else Send(TimeSpan.FromDays(1), "You haven't play any Race today", "Chance to win a new Train?");
        Send(TimeSpan.FromDays(7), "Chance to win a new Train?", "Come and Beat the opponents");
        Send(TimeSpan.FromDays(15), "Long Time No See?", "Opponents are waiting for you");
        Send(TimeSpan.FromDays(30), "Last Chance to win a new Train", "New Trains are ready to unlock");
    }

    private void Send(TimeSpan delay, string title, string message, string ticker = "Ticker") =>
        Center.Schedule(new ScheduledNotification(Random.Shared.Next(0, int.MaxValue), delay, title, message, ticker));

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
