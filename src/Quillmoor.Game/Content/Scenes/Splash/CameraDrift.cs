using System.Numerics;
using Quillmoor.Engine;

namespace Quillmoor.Game.Content.Scenes.Splash;

/// <summary>Sways a backdrop camera slowly about where it was placed while it keeps looking at its target.</summary>
public sealed class CameraDrift : Behaviour
{
    public Vector3 Target;
    public Vector3 Sway;
    public float PeriodSeconds = 24f;

    private Vector3 _home;

    protected override void Awake() => _home = Transform.Position;

    protected override void LateUpdate()
    {
        float phase = PeriodSeconds > 0 ? MathF.Sin(MathF.Tau * Time.Time / PeriodSeconds) : 0f;
        Transform.Position = _home + Sway * phase;
        Transform.LookAt(Target);
    }
}
