namespace Quillmoor.Game.Services.Notifications;

/// <summary>
/// The device's local notification service, as the game sees it: pending notifications that can
/// be cancelled all at once. On the desktop it is only ever called behind the operating-system
/// check, so it schedules nothing there.
/// </summary>
public sealed class LocalNotificationCenter
{
    private readonly List<ScheduledNotification> _pending = new();

    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    public int Cancellations { get; private set; }

    public void CancelAll()
    {
        _pending.Clear();
        Cancellations++;
    }

    public void Schedule(ScheduledNotification notification) => _pending.Add(notification);
}
