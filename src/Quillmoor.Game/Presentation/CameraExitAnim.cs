using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Presentation;

/// <summary>The exit camera at the final stop: it draws instead of the main camera, and from 4.5 s on it stands at its second pose.</summary>
public sealed class CameraExitAnim : Behaviour
{
    public const float SecondPoseAfter = 4.5f;

    public SceneObject? CamAnimExit;
    public Transform? CamTarget2;

    protected override void OnEnable() => SetFar(CameraAnimation.DrawDistance, 0f);

    protected override void OnDisable() => SetFar(0f, CameraAnimation.DrawDistance);

    private void SetFar(float exit, float main)
    {
        if (CamAnimExit?.GetComponent<Camera>() is { } own) own.Far = exit;
        if (GameMaster.gamemaster?.MainStaticCamera?.GetComponent<Camera>() is { } m) m.Far = main;
    }

    private Action? _camPos2;

    // Every frame schedules the second pose anew; the one delegate serves them all.
    protected override void Update() => Invoke(_camPos2 ??= CamPos2, SecondPoseAfter);

    public void CamPos2()
    {
        if (CamAnimExit is null || CamTarget2 is null) return;
        CamAnimExit.Transform.Position = CamTarget2.Position;
        CamAnimExit.Transform.Rotation = CamTarget2.Rotation;
    }
}
