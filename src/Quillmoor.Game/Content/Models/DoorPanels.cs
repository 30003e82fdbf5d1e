using Quillmoor.Engine;
using Quillmoor.Engine.Animation;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// Slides a carriage's door panels open and shut with an eased motion. <see cref="Open"/> and
/// <see cref="Close"/> command the doors directly. Driven by the carriage's door state machine
/// (<see cref="Animator"/>): when "DoorOpen" becomes true the doors open, stand open for
/// <see cref="DwellSeconds"/> and close by themselves; <see cref="RestSeconds"/> after they began to
/// close the state machine returns to rest ("DoorOpen" false, "DoorClosed" true), so that the next
/// stop's "DoorOpen" opens them again. Requests while the doors are open or resting are absorbed:
/// the level repeats the opening values in its door-closing step, which must not reopen them.
/// </summary>
public sealed class DoorPanels : Behaviour
{
    public const string OpenParameter = "DoorOpen";
    public const string ClosedParameter = "DoorClosed";

    /// <summary>Seconds a full opening or closing takes.</summary>
    public float SlideSeconds = 1.2f;

    /// <summary>Seconds the doors stand open after the state machine asked for them, before they close.</summary>
    public float DwellSeconds = 8f;

    /// <summary>Seconds from the start of closing until the state machine is back at rest.</summary>
    public float RestSeconds = 4f;

    /// <summary>The door state machine of this carriage (editor).</summary>
    public Animator? Animator;

    /// <summary>The panels to move (editor).</summary>
    public List<DoorLeaf> Leaves = new();

    private enum Cycle { Idle, Dwelling, Resting }

    private float _openness;
    private bool _open;
    private Cycle _cycle;
    private Animator? _listening;

    /// <summary>True while the doors are open or opening.</summary>
    public bool IsOpen => _open;

    /// <summary>How far the doors stand open: 0 shut, 1 fully open.</summary>
    public float Openness => _openness;

    public void Open() => _open = true;

    public void Close() => _open = false;

    protected override void OnEnable()
    {
        _listening = Animator;
        if (_listening is not null) _listening.ParameterChanged += OnParameter;
    }

    protected override void Start()
    {
        if (Animator is { } a && a.GetBool(OpenParameter)) Request();
    }

    protected override void OnDisable()
    {
        if (_listening is not null) _listening.ParameterChanged -= OnParameter;
        _listening = null;
        if (_cycle != Cycle.Idle) EndRest();
        _open = false;
        _openness = 0f;
        Place();
    }

    private void OnParameter(Animator animator, string name)
    {
        if (name == OpenParameter && animator.GetBool(OpenParameter)) Request();
    }

    private void Request()
    {
        if (_cycle != Cycle.Idle) return;
        _cycle = Cycle.Dwelling;
        Open();
        Invoke(EndDwell, DwellSeconds);
    }

    private void EndDwell()
    {
        Close();
        _cycle = Cycle.Resting;
        Invoke(EndRest, RestSeconds);
    }

    private void EndRest()
    {
        _cycle = Cycle.Idle;
        if (Animator is not { } a) return;
        a.SetBool(OpenParameter, false);
        a.SetBool(ClosedParameter, true);
    }

    protected override void Update()
    {
        float target = _open ? 1f : 0f;
        if (_openness == target) return;
        float speed = Animator is { Enabled: true } a ? MathF.Max(0f, a.Speed) : 1f;
        float step = SlideSeconds > 0 ? Time.DeltaTime * speed / SlideSeconds : 1f;
        _openness = MathUtil.MoveTowards(_openness, target, step);
        Place();
    }

    private void Place()
    {
        float eased = _openness * _openness * (3 - 2 * _openness);
        foreach (var leaf in Leaves)
            leaf.Panel.Transform.LocalPosition =
                leaf.ClosedPosition + (leaf.OpenPosition - leaf.ClosedPosition) * eased;
    }
}
