using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Kit;

/// <summary>Makes a scene object that draws one mesh built on the spot.</summary>
public static class MeshPart
{
    public static SceneObject Make(SceneObject? parent, string name, Action<MeshBuilder> build, bool isStatic = false, Color? tint = null)
    {
        var obj = new SceneObject(name, parent);
        var mb = new MeshBuilder();
        build(mb);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mb.Build();
        renderer.IsStatic = isStatic;
        if (tint is { } t) renderer.Tint = t;
        return obj;
    }
}
