/*
 * Carries a scene choice from SceneMap to the code that loads it: each factory fills one field and
 * leaves the other null, and Load tries the index before the name.
 */
using Quillmoor.Engine;

namespace Quillmoor.Game.Context;

/// <summary>A scene to load: by build index or by name.</summary>
public readonly record struct SceneTarget(int? Index, string? Name)
{
    public static SceneTarget ByIndex(int index) => new(index, null);

    public static SceneTarget ByName(string name) => new(null, name);

    public void Load(SceneManager scenes)
    {
        if (Index is { } i) scenes.LoadScene(i);
        else if (Name is { } n) scenes.LoadScene(n);
    }

    public override string ToString() => Index is { } i ? $"build index {i}" : $"\"{Name}\"";
}
