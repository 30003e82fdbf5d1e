namespace Quillmoor.Engine.Navigation;

/// <summary>Waypoints laid out as the children of a group object.</summary>
public static class WaypointGroup
{
    /// <summary>
    /// Every descendant of <paramref name="group"/> in hierarchy order (a parent before its children, siblings
    /// in order), the group itself left out; inactive branches are skipped when <paramref name="activeOnly"/>.
    /// </summary>
    public static List<SceneObject> Descendants(SceneObject group, bool activeOnly = true)
    {
        var list = new List<SceneObject>();
        Collect(group, activeOnly, list);
        return list;
    }

    private static void Collect(SceneObject parent, bool activeOnly, List<SceneObject> into)
    {
        foreach (var child in parent.Children)
        {
            if (child.IsDestroyed || (activeOnly && !child.ActiveSelf)) continue;
            into.Add(child);
            Collect(child, activeOnly, into);
        }
    }
}
