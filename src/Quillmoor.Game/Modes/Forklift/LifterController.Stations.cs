/*
 * Reacts to the trigger colliders the forklift drives into, choosing by tag. At a pick or drop
 * mark the body goes kinematic, takes the mark's position and rotation, and is released by a timed
 * call half a second later, while the camera holds the wheel view for longer. The door tag only
 * sets an animator flag; the unloading tag ends the level and swaps the canvases. The body and
 * camera used here are looked up in Start.
 */
using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Vehicles;

namespace Quillmoor.Game.Modes.Forklift;

public sealed partial class LifterController
{
    public const string PickMarkTag = "pickpallet";
    public const string DropMarkTag = "droppallet";
    public const string WarehouseDoorTag = "warehousedoor";
    public const string UnloadTag = "unloadcomplete";
    public const string OpenParameter = "open";

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case PickMarkTag when other.IsActive:
                AtPickMark(other);
                break;
            case DropMarkTag when other.IsActive:
                AtDropMark(other);
                break;
            case WarehouseDoorTag:
                WarehouseDoor?.SetBool(OpenParameter, true);
                break;
            case UnloadTag:
                AtUnloadingPoint();
                break;
        }
    }

    /// <summary>Lines the forklift up in front of a pallet with the forks down.</summary>
    private void AtPickMark(Collider mark)
    {
        WheelViewOn();
        Invoke(WheelViewOff, WheelViewSeconds);
        // Kinematic comes first, so that physics does not push the body while it is placed and
        // settles.
        SetKinematic(true);
        // With the default limits, 1.49 lies between the lower limit 1.487 and LiftedHeight 1.5,
        // so repeatCheck does not count a pallet as lifted until the carriage rises. At the
        // default 0.05 per second that takes about 0.2 s.
        if (fork_ is not null) fork_.Transform.LocalPosition = fork_.Transform.LocalPosition with { Y = PickHeight };
        PlaceAt(mark.Owner);
        Invoke(iskinmatifalse, MarkSettleSeconds);
        // Retires the mark, so that driving over it again does not line the forklift up a second
        // time.
        mark.Enabled = false;
        OncePickbool = false;
    }

    /// <summary>Lines the forklift up in front of a lift position, standing still.</summary>
    private void AtDropMark(Collider mark)
    {
        WheelViewOn();
        Invoke(WheelViewOff, WheelViewSeconds);
        SetKinematic(true);
        PlaceAt(mark.Owner);
        // Clears leftover motion so the forklift does not roll on once the body is dynamic again.
        if (RGbody is not null)
        {
            RGbody.Velocity = System.Numerics.Vector3.Zero;
            RGbody.AngularVelocity = System.Numerics.Vector3.Zero;
        }
        Invoke(iskinmatifalse, MarkSettleSeconds);
        HandDown?.SetActive(true);
        Invoke(HanddownOff, HintSeconds);
        mark.Enabled = false;
        DropdowMsgpanelTrue();
        Invoke(DropdowMsgpanelfalse, HintSeconds);
    }

    private void AtUnloadingPoint()
    {
        // No release is scheduled here, unlike at the marks, because the level ends at this point.
        SetKinematic(true);
        GMscriptte?.Unloadcomplete();
        rcccanvas?.SetActive(false);
        traincanvas?.SetActive(true);
    }

    private void PlaceAt(SceneObject mark)
    {
        Transform.Position = mark.Transform.Position;
        Transform.Rotation = mark.Transform.Rotation;
    }

    private void SetKinematic(bool kinematic)
    {
        if (RGbody is not null) RGbody.IsKinematic = kinematic;
    }

    /// <summary>Makes the body dynamic again.</summary>
    public void iskinmatifalse() => SetKinematic(false);

    public void WheelViewOn()
    {
        if (MainCamScript is not null) MainCamScript.CameraMode = VehicleCamera.WheelView;
    }

    public void WheelViewOff()
    {
        if (MainCamScript is not null) MainCamScript.CameraMode = VehicleCamera.ChaseView;
    }

    public void HanddownOff() => HandDown?.SetActive(false);

    /// <summary>
    /// Each of these calls does nothing when the level manager or its panel is absent. AtDropMark
    /// shows the drop-down panel and hides it 2 s later.
    /// </summary>
    public void PickMsgpanelTrue() => GMscriptte?.PickUpMsgpanel?.SetActive(true);
    public void PickMsgpanelfalse() => GMscriptte?.PickUpMsgpanel?.SetActive(false);
    public void DropMsgpanelTrue() => GMscriptte?.DropUpMsgpanel?.SetActive(true);
    public void DropMsgpanelfalse() => GMscriptte?.DropUpMsgpanel?.SetActive(false);
    public void DropdowMsgpanelTrue() => GMscriptte?.DropdownMsgpanel?.SetActive(true);
    public void DropdowMsgpanelfalse() => GMscriptte?.DropdownMsgpanel?.SetActive(false);
}
