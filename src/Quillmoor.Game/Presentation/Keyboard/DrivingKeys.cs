using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>
/// The keyboard for the driving screen. Every key works the on-screen control it stands for,
/// so a key does nothing while its control is hidden: W / Up and S / Down move the throttle
/// lever, Space holds the brake, H holds the horn, X the speed multiplier, P or Esc pause and
/// resume, A / Left and D / Right the turn buttons, M the route map (M or Esc closes it), C the camera button, Enter or Esc skip the intro flight, and on the panels R restarts, M goes to the menu and N or
/// Enter goes on.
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
    public const Key CameraKey = Key.C;
    public static readonly Key[] SkipKeys = [Key.Enter, Key.Escape];
    public static readonly Key[] LeftKeys = [Key.A, Key.Left];
    public static readonly Key[] RightKeys = [Key.D, Key.Right];

    public Scrollbar? Throttle;
    public Button? Brake;
    public Button? Horn;
    public Button? SpeedX;
    public Button? Pause;
    public Button? Camera;
    public Button? MapOpen;
    public Button? DialogueOk;
    public Button? DialogueNo;
    public Button? MapClose;
    public Button? Skip;
    public Button? LeftTurn;
    public Button? RightTurn;
    public Button? Resume;
    public Button? NextButton;
    public Button[] RestartButtons = [];
    public Button[] MenuButtons = [];

    protected override void Update()
    {
        // While the map shows, M or Esc closes it and nothing else answers.
        if (MapClose is { IsLive: true } close)
        {
            if (Input.AnyPressed(Key.M, Key.Escape)) close.Click();
            return;
        }
        if (DialogueOk is { IsLive: true } ok)
        {
            if (Input.WasPressed(Key.Enter)) ok.Click();
            else if (Input.WasPressed(Key.Escape)) DialogueNo?.Click();
            return;
        }
        MoveLever();
        Hold(Brake, BrakeKey);
        Hold(Horn, HornKey);
        if (Input.WasPressed(SpeedKey)) SpeedX?.Click();
        if (Input.WasPressed(CameraKey)) Camera?.Click();
        if (Skip is { IsLive: true } skip && Input.AnyPressed(SkipKeys))
        {
            skip.Click();
            return;
        }
        if (Input.AnyPressed(LeftKeys)) LeftTurn?.Click();
        if (Input.AnyPressed(RightKeys)) RightTurn?.Click();
        if (Input.AnyPressed(PauseKeys))
        {
            if (Resume is { IsLive: true }) Resume.Click();
            else if (Pause is { IsLive: true }) Pause.Click();
            // On a complete or failed panel there is nothing to pause: Esc is the step back to the menu.
            else if (Input.WasPressed(Key.Escape) && FirstLive(MenuButtons) is { } back) back.Click();
        }
        if (Input.WasPressed(RestartKey)) FirstLive(RestartButtons)?.Click();
        if (Input.WasPressed(MenuKey))
        {
            if (FirstLive(MenuButtons) is { } menu) menu.Click();
            else MapOpen?.Click();
        }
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
        if (Camera is { IsLive: true }) lines.Add((KeyNames.Of(CameraKey), "change the camera"));
        if (Skip is { IsLive: true }) lines.Add((KeyNames.Of(SkipKeys), "skip the flight over the line"));
        if (LeftTurn is { IsLive: true }) lines.Add((KeyNames.Of(LeftKeys), "take the left track at the junction"));
        if (RightTurn is { IsLive: true }) lines.Add((KeyNames.Of(RightKeys), "take the right track at the junction"));
        if (Resume is { IsLive: true }) lines.Add((KeyNames.Of(PauseKeys), "resume"));
        else if (Pause is { IsLive: true }) lines.Add((KeyNames.Of(PauseKeys), "pause"));
        if (FirstLive(RestartButtons) is not null) lines.Add((KeyNames.Of(RestartKey), "restart the level"));
        if (FirstLive(MenuButtons) is not null)
            lines.Add((OnEndPanel ? KeyNames.Of(new[] { MenuKey, Key.Escape }) : KeyNames.Of(MenuKey), "back to the menu"));
        if (NextButton is { IsLive: true }) lines.Add((KeyNames.Of(NextKeys), "next level"));
        else if (FirstLive(MenuButtons) is null && MapOpen is { IsLive: true }) lines.Add((KeyNames.Of(MenuKey), "route map (Esc closes it)"));
    }

    /// <summary>A complete or failed panel is up: a menu button shows with neither pause nor resume.</summary>
    private bool OnEndPanel => Resume is not { IsLive: true } && Pause is not { IsLive: true } && FirstLive(MenuButtons) is not null;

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
