/*
 * Runs the deliveries in list order. index_ is both the delivery now due and the number already
 * made, and it picks the container, its drop point and the set-down copy from parallel lists. The
 * container itself is not carried: a touch hides it and shows hookPackage in its colour, and
 * reaching the drop point hides that and shows the matching entry of droppedPackages. Whether
 * hookPackage is active is the only record of carrying.
 */
using Quillmoor.Game.Content.Kit;
using System.Globalization;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Modes.Crane;

/// <summary>
/// The crane's hook and the level's deliveries: touching the container that is due puts it on the hook, and
/// touching that delivery's drop point sets it down there. The counter shows deliveries made out of all; the last
/// delivery completes the level.
/// </summary>
public sealed class HookController : Behaviour
{
    public const string PackageTag = "Package";
    public const string DropTag = "droppallet";

    public CraneController? craneController;
    public SceneObject? hookPackage;
    public List<SceneObject> droppedPackages = new();
    public List<SceneObject> pickupPackages = new();
    public List<SceneObject> dropPoints = new();
    public Text? craneCounter;
    public int index_;
    public GameMaster? gameMaster;

    /// <summary>True while a container hangs on the hook.</summary>
    public bool Carrying => hookPackage is { ActiveSelf: true };

    private AudioClip? DropSound => craneController?.containerDropSound;

    protected override void OnEnable()
    {
        // Nothing is prepared when index_ has run past the list or the entry is null.
        if (index_ >= pickupPackages.Count || pickupPackages[index_] is not { } due) return;
        if (due.Children.Count > 0) Log.Write(due.Children[0].Name);
        ShowMarkers(due);
        SetBox(due, true);
    }

    protected override void Start()
    {
        gameMaster = World.FindObjectOfType<GameMaster>();
        craneController = World.FindObjectOfType<CraneController>();
        ShowCount();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The handlers switch objects off, so a contact with one already inactive is dropped
        // instead of counting again.
        if (!other.IsActive) return;
        if (other.CompareTag(PackageTag)) HitContainer(other.Owner);
        else if (other.CompareTag(DropTag)) HitDropPoint(other.Owner);
    }

    /// <summary>
    /// Takes the touched container without comparing it with index_; the enabled boxes make that
    /// selection.
    /// </summary>
    private void HitContainer(SceneObject container)
    {
        if (Carrying)
        {
            Log.Write("Aleady carrying a container");
            return;
        }
        if (hookPackage is null) return;
        CopyLook(container, hookPackage);
        container.SetActive(false);
        hookPackage.SetActive(true);
        // The drop point appears only now, at pick-up, and is hidden again when it is reached.
        if (index_ < dropPoints.Count) dropPoints[index_]?.SetActive(true);
        sound();
        SetBox(hookPackage, true);
        // Carrying now turns away further containers, so the boxes can all be on until the drop.
        foreach (var p in pickupPackages) SetBox(p, true);
    }

    private void HitDropPoint(SceneObject dropPoint)
    {
        dropPoint.SetActive(false);
        hookPackage?.SetActive(false);
        // index_ must still name this delivery here, so it advances only after the set-down copy
        // has taken the hook's colour and been shown.
        if (index_ < droppedPackages.Count && droppedPackages[index_] is { } dropped)
        {
            if (hookPackage is not null) CopyLook(hookPackage, dropped);
            dropped.SetActive(true);
        }
        sound();
        index_++;
        // With 3 containers, the third drop makes index_ 3, which completes the level and leaves
        // the counter at 3/3.
        if (index_ < pickupPackages.Count)
        {
            // All boxes go off before the due one goes on, undoing what the pick-up enabled.
            foreach (var p in pickupPackages) SetBox(p, false);
            ShowMarkers(pickupPackages[index_]);
            SetBox(pickupPackages[index_], true);
        }
        else
        {
            Log.Write("game complete");
            gameMaster?.Unloadcomplete();
        }
        ShowCount();
    }

    /// <summary>
    /// Plays for pick-up and drop alike, and stays silent when the crane controller or its clip is
    /// missing.
    /// </summary>
    public void sound()
    {
        if (DropSound is not null) GetComponent<AudioSource>()?.PlayOneShot(DropSound);
    }

    private void ShowCount()
    {
        if (craneCounter is not null)
            craneCounter.Content = index_.ToString(CultureInfo.InvariantCulture) + "/" + pickupPackages.Count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The container's first marker child, and its second when it has one.</summary>
    private static void ShowMarkers(SceneObject container)
    {
        for (int i = 0; i < Math.Min(2, container.Children.Count); i++) container.Children[i].SetActive(true);
    }

    private static void SetBox(SceneObject? container, bool enabled)
    {
        if (container?.GetComponent<BoxCollider>() is { } box) box.Enabled = enabled;
    }

    /// <summary>Gives <paramref name="to"/> the colour (material) of <paramref name="from"/>'s body.</summary>
    private static void CopyLook(SceneObject from, SceneObject to)
    {
        // Unless both objects have a renderer, the target keeps its tint.
        if (from.GetComponent<MeshRenderer>() is { } source && to.GetComponent<MeshRenderer>() is { } target) target.Tint = source.Tint;
    }
}
