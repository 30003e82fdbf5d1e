using Quillmoor.Engine.Rendering;
using Quillmoor.Engine;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

/// <summary>The menu scene's sun: while its object is active the scene is lit with its colour, otherwise with a softer one.</summary>
public sealed class MenuSunlight : Behaviour
{
    public Color LightColor = new(1f, 0.96f, 0.88f);
    public Color DimColor = new(0.8f, 0.78f, 0.74f);

    protected override void OnEnable() => Apply(LightColor);

    protected override void OnDisable() => Apply(DimColor);

    private void Apply(Color color)
    {
        if (Scenes.ActiveScene is { } scene) scene.Render.LightColor = color;
    }
}
