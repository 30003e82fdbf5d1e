using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Presentation;

/// <summary>The cabin camera takes the cab pose of the chosen train 1 or 2; other trains keep the scene's pose.</summary>
public sealed class CabiCameraPos : Behaviour
{
    public Transform? Train1CabinPos;
    public Transform? Train2CabinPos;

    protected override void Start()
    {
        var pose = Prefs.GetInt(PrefKeys.SelectTrain) switch { 1 => Train1CabinPos, 2 => Train2CabinPos, _ => null };
        if (pose is null) return;
        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
    }
}
