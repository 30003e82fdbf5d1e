using Quillmoor.Engine;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

/// <summary>Keeps other objects (panels on another canvas) shown exactly while its own object is active.</summary>
public sealed class ActiveTogether : Behaviour
{
    public List<SceneObject> Followers = new();

    protected override void OnEnable() => Set(true);

    protected override void OnDisable() => Set(false);

    private void Set(bool active)
    {
        foreach (var f in Followers)
            if (!f.IsDestroyed) f.SetActive(active);
    }
}
