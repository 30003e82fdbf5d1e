using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>
/// The keyboard for the driving screen. Every key works the on-screen control it stands for,
/// so a key does nothing while its control is hidden: W / Up and S / Down move the throttle
/// lever, Space holds the brake, H holds the horn, X the speed multiplier, P or Esc pause and
/// resume, and on the panels R restarts, M goes to the menu and N or Enter goes on.
/// </summary>
public sealed class DrivingKeys : Behaviour, IKeyHelp
{
    /// <summary>Lever travel per second of holding a key (real time).</summary>
    public const float LeverRate = 0.9f;

    /// <summary>Lever travel of a single tap.</summary>
    public const float LeverTap = 0.05f;

    public static readonly Key[] LeverUpKeys = [Key.W, Key.Up];
    public static readonly Key[] LeverDownKeys = [Key.S, Key.Down];
    public const Key BrakeKey = Key.Space;
    public const Key HornKey = Key.H;
    public const Key SpeedKey = Key.X;
    public static readonly Key[] PauseKeys = [Key.P, Key.Escape];
    public const Key RestartKey = Key.R;
    public const Key MenuKey = Key.M;
    public static readonly Key[] NextKeys = [Key.N, Key.Enter];

    public Scrollbar? Throttle;
    public Button? Brake;
    public Button? Horn;
    public Button? SpeedX;
    public Button? Pause;
    public Button? Resume;
    public Button? NextButton;
    public Button[] RestartButtons = [];
    public Button[] MenuButtons = [];

    protected override void Update()
    {
        MoveLever();
        Hold(Brake, BrakeKey);
        Hold(Horn, HornKey);
        if (Input.WasPressed(SpeedKey)) SpeedX?.Click();
        if (Input.AnyPressed(PauseKeys))
        {
            if (Resume is { IsLive: true }) Resume.Click();
            else Pause?.Click();
        }
        if (Input.WasPressed(RestartKey)) FirstLive(RestartButtons)?.Click();
        if (Input.WasPressed(MenuKey)) FirstLive(MenuButtons)?.Click();
        if (Input.AnyPressed(NextKeys)) NextButton?.Click();
    }

    public void AddHelp(List<(string Keys, string Does)> lines)
    {
        if (Throttle is { IsLive: true, Interactable: true })
        {
            lines.Add((KeyNames.Of(LeverUpKeys), "throttle lever up (tap for a notch)"));
            lines.Add((KeyNames.Of(LeverDownKeys), "throttle lever down"));
        }
        if (Brake is { IsLive: true }) lines.Add((KeyNames.Of(BrakeKey) + " (hold)", "brake"));
        if (Horn is { IsLive: true }) lines.Add((KeyNames.Of(HornKey) + " (hold)", "horn"));
        if (SpeedX is { IsLive: true }) lines.Add((KeyNames.Of(SpeedKey), "speed up time"));
        if (Resume is { IsLive: true }) lines.Add((KeyNames.Of(PauseKeys), "resume"));
        else if (Pause is { IsLive: true }) lines.Add((KeyNames.Of(PauseKeys), "pause"));
        if (FirstLive(RestartButtons) is not null) lines.Add((KeyNames.Of(RestartKey), "restart the level"));
        if (FirstLive(MenuButtons) is not null) lines.Add((KeyNames.Of(MenuKey), "back to the menu"));
        if (NextButton is { IsLive: true }) lines.Add((KeyNames.Of(NextKeys), "next level"));
    }

    private void MoveLever()
    {
        if (Throttle is not { IsLive: true, Interactable: true } lever) return;
        float dir = (Input.AnyHeld(LeverUpKeys) ? 1 : 0) - (Input.AnyHeld(LeverDownKeys) ? 1 : 0);
        if (dir == 0) return;
        bool tapped = Input.AnyPressed(LeverUpKeys) || Input.AnyPressed(LeverDownKeys);
        lever.Value += dir * (tapped ? LeverTap : LeverRate * Time.UnscaledDeltaTime);
    }

    private void Hold(Button? button, Key key)
    {
        if (button is null) return;
        if (Input.WasPressed(key)) button.Press();
        else if (Input.WasReleased(key) && button.IsHeld) button.Release(false);
    }

    private static Button? FirstLive(Button[] buttons) => buttons.FirstOrDefault(b => b.IsLive);
}
