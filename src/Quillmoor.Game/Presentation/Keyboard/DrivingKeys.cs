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
public sealed class DrivingKeys : Behaviour
{
    /// <summary>Lever travel per second of holding a key (real time).</summary>
    public const float LeverRate = 0.9f;

    /// <summary>Lever travel of a single tap.</summary>
    public const float LeverTap = 0.05f;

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
        Hold(Brake, Key.Space);
        Hold(Horn, Key.H);
        if (Input.WasPressed(Key.X)) SpeedX?.Click();
        if (Input.WasPressed(Key.C)) Camera?.Click();
        if (Skip is { IsLive: true } skip && Input.AnyPressed(Key.Enter, Key.Escape))
        {
            skip.Click();
            return;
        }
        if (Input.AnyPressed(Key.A, Key.Left)) LeftTurn?.Click();
        if (Input.AnyPressed(Key.D, Key.Right)) RightTurn?.Click();
        if (Input.AnyPressed(Key.P, Key.Escape))
        {
            if (Resume is { IsLive: true }) Resume.Click();
            else Pause?.Click();
        }
        if (Input.WasPressed(Key.R)) FirstLive(RestartButtons)?.Click();
        if (Input.WasPressed(Key.M))
        {
            if (FirstLive(MenuButtons) is { } menu) menu.Click();
            else MapOpen?.Click();
        }
        if (Input.AnyPressed(Key.N, Key.Enter)) NextButton?.Click();
    }

    private void MoveLever()
    {
        if (Throttle is not { IsLive: true, Interactable: true } lever) return;
        float dir = (Input.AnyHeld(Key.W, Key.Up) ? 1 : 0) - (Input.AnyHeld(Key.S, Key.Down) ? 1 : 0);
        if (dir == 0) return;
        bool tapped = Input.AnyPressed(Key.W, Key.Up, Key.S, Key.Down);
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
