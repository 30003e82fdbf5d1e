using Quillmoor.Engine;

namespace Quillmoor.Game.Menus.Legacy;

/// <summary>Shows a lock cover over every briefing-menu level that is not open yet, read from the store every frame.</summary>
public sealed class BriefingLocks : Behaviour
{
    public MenuScript? Menu;
    public List<(int Level, SceneObject Cover)> Covers = new();

    protected override void LateUpdate()
    {
        if (Menu is null) return;
        foreach (var (level, cover) in Covers) cover.SetActive(!Menu.IsOpen(level));
    }
}
