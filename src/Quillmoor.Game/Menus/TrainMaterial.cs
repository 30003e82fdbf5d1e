using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Menus;

/// <summary>
/// The paint of one part of a train model (body or carriages): every renderer that shares it.
/// Giving it a texture recolours them all.
/// </summary>
public sealed class TrainMaterial
{
    public List<MeshRenderer> renderers = new();

    public void SetTexture(Color texture)
    {
        foreach (var r in renderers) r.Tint = texture;
    }
}
