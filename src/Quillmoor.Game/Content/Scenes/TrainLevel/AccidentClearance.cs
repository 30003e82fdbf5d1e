/*
 * Moves the lorry and the tow truck between fixed end points during the accident cut-scene. Update
 * advances one shared progress value only while the cut-scene's animator is enabled, so disabling
 * it pauses the move, and at 1 the work stops for good.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>While the accident cut-scene plays, the tow truck drags the wrecked lorry off the line.</summary>
public sealed class AccidentClearance : Behaviour
{
    public const float DragTime = 10f;

    public Animator? CutScene;
    public SceneObject? Lorry;
    public SceneObject? TowTruck;
    public Vector3 LorryFrom;
    public Vector3 LorryTo;
    public Vector3 TruckFrom;
    public Vector3 TruckTo;

    private float _done;

    protected override void Update()
    {
        if (CutScene is not { Enabled: true } || _done >= 1f) return;
        _done = MathUtil.Clamp01(_done + Time.DeltaTime / DragTime);
        // Eases in and out: after 2.5 s progress is 0.25, but the vehicles have covered only about
        // 0.16 of the way.
        float k = _done * _done * (3f - 2f * _done);
        if (Lorry is not null) Lorry.Transform.Position = Vector3.Lerp(LorryFrom, LorryTo, k);
        if (TowTruck is not null) TowTruck.Transform.Position = Vector3.Lerp(TruckFrom, TruckTo, k);
    }
}
