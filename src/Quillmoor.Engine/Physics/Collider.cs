namespace Quillmoor.Engine.Physics;

/// <summary>A physics volume attached to a scene object: a trigger or a solid.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    public bool Enabled { get; set; } = true;

    public SceneObject Object => Owner;

    public string Tag => Owner.Tag;

    public bool CompareTag(string tag) => Owner.CompareTag(tag);
}
