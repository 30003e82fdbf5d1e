namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// A crane level: its setting, the deliveries in order, the cable length the hook hangs on, and a speed factor for
/// heavier loads (the crane turns and lifts more slowly).
/// </summary>
public sealed record CraneLevel(int Number, string Title, string Task, CraneTheme Theme, Delivery[] Deliveries,
    float Cable = 3f, float Speed = 1f, bool Evening = false);
