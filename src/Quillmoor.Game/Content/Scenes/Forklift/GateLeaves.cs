/*
 * Adds to one shared distance each frame while the animator's "open" flag is set, and moves both
 * leaves outward by it until Travel is reached.
 */
using Quillmoor.Game.Content.Kit;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;

namespace Quillmoor.Game.Content.Scenes.Forklift;

/// <summary>The yard gate's two leaves: they slide apart once the gate's state machine has "open" set.</summary>
public sealed class GateLeaves : Behaviour
{
    public Animator? Gate;
    public SceneObject? Left;
    public SceneObject? Right;
    public float Travel = 2.6f;
    public float Speed = 1.6f;

    private float _open;

    protected override void Update()
    {
        if (Gate is null || !Gate.GetBool("open") || _open >= Travel) return;
        // Capping at Travel ends the slide exactly: with the default values, after about 1.6
        // seconds, at 3.85 either side.
        _open = MathF.Min(Travel, _open + Speed * Time.DeltaTime);
        if (Left is not null) Left.Transform.LocalPosition = new Vector3(-1.25f - _open, 0, 0);
        if (Right is not null) Right.Transform.LocalPosition = new Vector3(1.25f + _open, 0, 0);
    }
}
