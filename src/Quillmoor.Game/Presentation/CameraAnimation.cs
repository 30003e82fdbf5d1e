using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// The intro flight of a challenge level: the camera glides toward its goal point while it turns to look at the train;
/// 1.5 s after it first arrives the goal moves to the second pose, 2 s later to the third (and in the long variant to a fourth).
/// </summary>
public sealed class CameraAnimation : Behaviour
{
    public const float TurnRate = 9f;
    public const float DrawDistance = 200f;

    public Transform? Target1;
    public float speed = 12f;
    public SceneObject? me;
    public Transform? TruckLook;
    public Transform? Target2;
    public Transform? Target3;
    public Transform? Target4;
    public bool MoveBool = true;
    public bool Cutscene;
    public SceneObject? TicketMsg;

    protected override void Start()
    {
        me ??= Owner;
        if (Cutscene) TicketMsg?.SetActive(false);
        if (GetComponent<Camera>() is { } own) own.Far = DrawDistance;
        SetMainFar(0f);
    }

    protected override void OnDisable() => SetMainFar(DrawDistance);

    private static void SetMainFar(float far)
    {
        if (GameMaster.gamemaster?.MainStaticCamera?.GetComponent<Camera>() is { } main) main.Far = far;
    }

    protected override void Update()
    {
        if (Target1 is null || me is null) return;
        Transform.Position = MathUtil.MoveTowards(Transform.Position, Target1.Position, speed * Time.DeltaTime);
        if (TruckLook is not null)
        {
            var to = TruckLook.Position - me.Transform.Position;
            to.Y = 0;
            if (to.LengthSquared() > 1e-6f)
            {
                var want = MathUtil.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
                me.Transform.Rotation = Quaternion.Slerp(me.Transform.Rotation, want, MathF.Min(1f, Time.DeltaTime * TurnRate));
            }
        }
        if (MoveBool && Vector3.Distance(Transform.Position, Target1.Position) < 0.01f)
        {
            Invoke(Target2Cam, 1.5f);
            MoveBool = false;
        }
    }

    public void Target2Cam()
    {
        CopyPose(Target2);
        Invoke(Target3Cam, 2f);
    }

    public void Target3Cam()
    {
        CopyPose(Target3);
        if (Cutscene) Invoke(Target4Cam, 2f);
    }

    public void Target4Cam() => CopyPose(Target4);

    private void CopyPose(Transform? pose)
    {
        if (Target1 is null || pose is null) return;
        Target1.Position = pose.Position;
        Target1.Rotation = pose.Rotation;
    }
}
