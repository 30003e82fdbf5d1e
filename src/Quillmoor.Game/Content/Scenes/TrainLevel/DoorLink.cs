using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// The door state machine of a carriage: after an open command ("DoorOpen" set, "DoorClosed"
/// clear) the doors slide open as soon as the train stands, and they shut when it moves off,
/// which marks the cycle done with "DoorClosed".
/// </summary>
public sealed class DoorLink : Behaviour
{
    public const string DoorOpen = "DoorOpen";
    public const string DoorClosed = "DoorClosed";
    public const float StandingBelow = 0.05f;

    public Animator? Doors;
    public DoorPanels? Panels;
    public SplineFollower? Follower;

    protected override void Update()
    {
        if (Doors is null || Panels is null || Follower is null) return;
        bool standing = MathF.Abs(Follower.EffectiveSpeed) < StandingBelow;
        if (Panels.IsOpen && (!standing || Doors.GetBool(DoorClosed)))
        {
            Panels.Close();
            Doors.SetBool(DoorClosed, true);
        }
        else if (standing && !Panels.IsOpen && Doors.GetBool(DoorOpen) && !Doors.GetBool(DoorClosed))
        {
            Panels.Open();
        }
    }
}
