/*
 * Turns trigger contacts into the pallet's progress: a fork contact parents it to the fork, a lift
 * contact parents it to the lift position, and each switches the arrows and messages for the next
 * stage. The static counters are shared by the pallets, so the order of handling, not the object,
 * picks the branch, while loaded and unloaded let each half happen once per pallet.
 * LifterController learns of both events through its flags, and timed Invoke calls hide the
 * messages and release the forklift's body.
 */
using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Modes.Forklift;

/// <summary>
/// One pallet of a forklift level: the fork picks it up (it rides on the fork from then on) and a lift position
/// takes it over. The two class-wide counters tell the first pallet from the second, which decides which lift
/// position, arrows and messages come next.
/// </summary>
public sealed class Palletload : Behaviour
{
    public const string ForkTag = "ForkTrigger";
    public const string LiftTag = "liftpallet";
    public const float MessageSeconds = 3f;
    public const float HandSeconds = 2f;
    public const float ReleaseSeconds = 2f;
    public const float ControlsDelay = 0.2f;

    public SceneObject? Pallet;
    public SceneObject? Fork;
    public SceneObject? Forklift;
    public bool loaded;
    public bool unloaded;
    public SceneObject? PliftPos1;
    public SceneObject? Pliftpos2;
    public SceneObject? Pltpickarw1;
    public SceneObject? PltDroparw1;
    public SceneObject? Pltpickarw2;
    public SceneObject? PltDroparw2;
    public SceneObject? rcccontrolObj;
    public SceneObject? UpHand;
    public SceneObject? PickPalletMsg;
    public SceneObject? PalletdropMsg;
    public SceneObject? PalletPickMsg2;
    public SceneObject? revrsefinger;

    /// <summary>0 before the first pick-up, 1 after it.</summary>
    public static int paletloadcounter;

    /// <summary>0 before the first drop, 1 after it.</summary>
    public static int Paletliftcounter;

    /// <summary>The pallet's own solid shape (the trigger that meets the fork is the box on the pallet itself).</summary>
    public BoxCollider? CollisionShape;

    /// <summary>
    /// Looked up afresh on each use; the callers test for null and then skip the lifter's flags.
    /// </summary>
    private LifterController? Lifter => Forklift?.GetComponent<LifterController>();

    protected override void Start()
    {
        // Static fields outlive a scene reload, so without this reset a replay would begin in the
        // second pallet's branches.
        paletloadcounter = 0;
        Paletliftcounter = 0;
        PickPalletMsg?.SetActive(true);
        Invoke(PickMsgOff, MessageSeconds);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ForkTag)) MeetFork();
        else if (other.CompareTag(LiftTag)) MeetLiftPosition(other);
    }

    private void MeetFork()
    {
        // The pattern fails on a null lifter as well as on a raised flag, so pickpaletbool is set
        // only while OncePickbool is still false.
        if (Lifter is { OncePickbool: false } lifter)
        {
            lifter.OncePickbool = true;
            lifter.pickpaletbool = true;
            Log.Write("here fork is");
        }
        if (CollisionShape is not null) CollisionShape.Enabled = false;
        if (!loaded)
        {
            UpHand?.SetActive(true);
            Invoke(UphandOff, HandSeconds);
            if (Pallet is not null && Fork is not null) Pallet.SetParent(Fork, true);
            loaded = true;
            // The first pallet finds 0, shows PliftPos1 and sets 1; the second finds 1 and shows
            // Pliftpos2. The counter then stays at 1.
            if (paletloadcounter == 0)
            {
                PliftPos1?.SetActive(true);
                PltDroparw1?.SetActive(true);
                Pltpickarw1?.SetActive(false);
                ShowDropMessage();
                // Hides the opening message at once when the pick-up comes before its 3 s are
                // over.
                PickPalletMsg?.SetActive(false);
                paletloadcounter = 1;
            }
            else if (paletloadcounter == 1)
            {
                Pliftpos2?.SetActive(true);
                PltDroparw2?.SetActive(true);
                Pltpickarw2?.SetActive(false);
                ShowDropMessage();
            }
        }
        Invoke(iskimaaticfalse, ReleaseSeconds);
    }

    private void MeetLiftPosition(Collider lift)
    {
        // Takes the forklift's body, not the pallet's, out of the physics while the pallet changes
        // parent; iskimaaticfalse undoes it 2 s later.
        SetKinematic(true);
        rcccontrolObj?.SetActive(true);
        // Once unloaded, a further contact only holds the body, activates rcccontrolObj and
        // schedules the release.
        if (!unloaded)
        {
            lift.Enabled = false;
            if (Pallet is not null)
            {
                // The pallet comes to rest on the lift position, square on its mark.
                Pallet.SetParent(lift.Owner, true);
                // Local values are measured from the parent, so they must be set after SetParent;
                // set earlier, they would place the pallet on the fork's origin.
                Pallet.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                Pallet.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            }
            // The first drop brings up the arrow and message for the second pallet; the next one
            // shows revrsefinger instead and leaves the counter at 1.
            if (Paletliftcounter == 0)
            {
                PltDroparw1?.SetActive(false);
                Pltpickarw2?.SetActive(true);
                Paletliftcounter = 1;
                Invoke(Delaycrtlon, ControlsDelay);
                if (Lifter is { } lifter) lifter.Droppaletbool = true;
                PalletPickMsg2?.SetActive(true);
                Invoke(PickMsgOff2, MessageSeconds);
            }
            else
            {
                PltDroparw2?.SetActive(false);
                if (Lifter is { } lifter) lifter.Droppaletbool = true;
                revrsefinger?.SetActive(true);
            }
            unloaded = true;
        }
        Invoke(iskimaaticfalse, ReleaseSeconds);
    }

    private void ShowDropMessage()
    {
        PalletdropMsg?.SetActive(true);
        Invoke(DropMsgOff, MessageSeconds);
    }

    private void SetKinematic(bool kinematic)
    {
        if (Forklift?.GetComponent<Rigidbody>() is { } body) body.IsKinematic = kinematic;
    }

    public void UphandOff() => UpHand?.SetActive(false);

    public void Delaycrtlon() => rcccontrolObj?.SetActive(true);

    public void DropMsgOff() => PalletdropMsg?.SetActive(false);

    public void PickMsgOff() => PickPalletMsg?.SetActive(false);

    public void PickMsgOff2() => PalletPickMsg2?.SetActive(false);

    public void iskimaaticfalse() => SetKinematic(false);
}
