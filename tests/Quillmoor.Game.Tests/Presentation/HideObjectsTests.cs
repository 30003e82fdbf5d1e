/*
 * Checks that HideObjects strips a scene down on devices with little memory and leaves it alone on
 * others. Fog and ambient colour change in the first frame, while the listed objects are hidden a
 * moment later, so the test looks at the scene twice.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Tests.Presentation;

public class HideObjectsTests
{
    private static readonly Color Flat = new(0.6f, 0.6f, 0.65f);

    /// <summary>
    /// The limit is inclusive: 3500 MB is still reduced and 3501 MB is not.
    /// </summary>
    [Theory]
    [InlineData(3500, true)]
    [InlineData(2048, true)]
    [InlineData(3501, false)]
    [InlineData(8192, false)]
    public void Small_devices_lose_the_listed_scenery_and_the_fog(int memoryMb, bool reduced)
    {
        SceneObject? trees = null, houses = null;
        var rig = SceneRig.Build(scene =>
        {
            trees = scene.Create("Trees");
            houses = scene.Create("Houses");
            var hider = scene.Create("Reducer").AddComponent<HideObjects>();
            // The null entry sits between two real ones, so the houses are hidden only if the walk
            // over the list gets past it.
            hider.ObjectsForHiding = new SceneObject?[] { trees, null, houses };
            hider.ambientcolor = Flat;
        }, new DeviceServices { SystemMemoryMb = memoryMb });
        var ambientBefore = rig.Scene.Render.Ambient;

        rig.Step(SceneRig.Frame);
        Assert.Equal(!reduced, rig.Scene.Render.FogEnabled);
        Assert.Equal(reduced ? Flat : ambientBefore, rig.Scene.Render.Ambient);
        Assert.True(trees!.ActiveSelf, "the scenery goes 0.1 s later, not at once");

        rig.Step(0.15f);
        Assert.Equal(!reduced, trees.ActiveSelf);
        Assert.Equal(!reduced, houses!.ActiveSelf);
    }
}
