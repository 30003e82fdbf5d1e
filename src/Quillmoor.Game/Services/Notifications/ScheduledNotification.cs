using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Services.Notifications;

/// <summary>One pending reminder with everything the notification service is given for it.</summary>
public sealed record ScheduledNotification(int Id, TimeSpan Delay, string Title, string Message, string? Ticker)
{
    public bool Sound => true;
    public bool Vibration => true;
    public bool Light => true;
    public string SmallIcon => "bell";
    public Color SmallIconColor => new(0f, 0.5f, 0f, 1f);
    public string LargeIcon => "app_icon";
}
