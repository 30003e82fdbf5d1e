using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>
/// On a train's last car: passing a switch's lock volume frees that switch half a second later. Each release
/// frees the switch it was scheduled for, so a fast train that passes two lock volumes within the half second
/// frees both (the last one met is still kept in <see cref="ChangPathScript"/>).
/// </summary>
public class PathDeciderTrue : Behaviour
{
    public const float ReleaseDelay = 0.5f;

    public pathdata? ChangPathScript;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(DispatcherTags.OkPath)) return;
        var met = other.Owner.GetComponent<pathdata>();
        ChangPathScript = met;
        Schedule(nameof(pathdeciderFalse), ReleaseDelay, -1f, () => Release(met));
    }

    /// <summary>Frees the switch of the lock volume met last.</summary>
    public void pathdeciderFalse() => Release(ChangPathScript);

    private static void Release(pathdata? data)
    {
        if (data?.cp is { } sw) sw.PathDecider = false;
    }
}
