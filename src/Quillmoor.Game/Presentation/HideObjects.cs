using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Presentation;

/// <summary>Lightens a scene on devices with little memory: hides listed scenery, drops the fog, flattens the ambient light.</summary>
public sealed class HideObjects : Behaviour
{
    public const int LowMemoryMb = 3500;

    public SceneObject?[] ObjectsForHiding = Array.Empty<SceneObject?>();
    public Color ambientcolor = new(0.5f, 0.5f, 0.5f);

    protected override void Start()
    {
        if (Device.SystemMemoryMb > LowMemoryMb) return;
        Invoke(HidingObjects, 0.1f);
        if (Scenes.ActiveScene is { } scene)
        {
            scene.Render.FogEnabled = false;
            scene.Render.Ambient = ambientcolor;
        }
    }

    public void HidingObjects()
    {
        foreach (var obj in ObjectsForHiding ?? Array.Empty<SceneObject?>()) obj?.SetActive(false);
    }
}
