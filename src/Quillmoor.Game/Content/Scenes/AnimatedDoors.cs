using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>Slides a carriage's door panels as its state machine says: "DoorOpen" opens them, "DoorClosed" shuts them.</summary>
public sealed class AnimatedDoors : Behaviour
{
    private Animator? _animator;
    private DoorPanels? _panels;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _panels = GetComponent<DoorPanels>();
    }

    protected override void Update()
    {
        if (_animator is null || _panels is null) return;
        if (_animator.GetBool(IntroAnimParams.DoorOpen)) _panels.Open();
        else if (_animator.GetBool(IntroAnimParams.DoorClosed)) _panels.Close();
    }
}
