using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// Slides a carriage's door panels open and shut with an eased motion. <see cref="Open"/> and
/// <see cref="Close"/> command the doors directly.
/// </summary>
public sealed class DoorPanels : Behaviour
{
    /// <summary>Seconds a full opening or closing takes.</summary>
    public float SlideSeconds = 1.2f;

    /// <summary>The panels to move (editor).</summary>
    public List<DoorLeaf> Leaves = new();

    private float _openness;
    private bool _open;

    /// <summary>True while the doors are open or opening.</summary>
    public bool IsOpen => _open;

    /// <summary>How far the doors stand open: 0 shut, 1 fully open.</summary>
    public float Openness => _openness;

    public void Open() => _open = true;

    public void Close() => _open = false;

    protected override void Update()
    {
        float target = _open ? 1f : 0f;
        if (_openness == target) return;
        float step = SlideSeconds > 0 ? Time.DeltaTime / SlideSeconds : 1f;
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
