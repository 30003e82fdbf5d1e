using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine;

/// <summary>The loaded scene: its build entry, its look and a way to add its root objects.</summary>
public sealed class Scene
{
    internal Scene(World world, SceneDefinition definition)
    {
        World = world;
        Definition = definition;
    }

    public World World { get; }

    public SceneDefinition Definition { get; }

    public string Name => Definition.Name;

    public int BuildIndex => Definition.BuildIndex;

    public RenderSettings Render { get; } = new();

    /// <summary>Set by scene content that shows a loading screen while it builds.</summary>
    public bool IsPortrait { get; set; }

    public SceneObject Add(SceneObject root) => World.Add(root);

    public SceneObject Create(string name) => World.Add(new SceneObject(name));
}
