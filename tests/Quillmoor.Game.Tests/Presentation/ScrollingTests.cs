/*
 * Checks the two texture scrollers, which slide a mesh's texture at constant speeds. The offset is
 * worked out from the game clock, not added up frame by frame, and DoActivateTrigger switches the
 * scrolling off and on. A scroller on an object without a mesh logs a message and does nothing
 * else.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Tests.Presentation;

public class ScrollingTests
{
    /// <summary>
    /// Horizontal and vertical speed for each kind, in texture offsets per second; after 2 s the
    /// arrows stand near 0.5 and the textures near -1.7 across.
    /// </summary>
    public static TheoryData<string, float, float> Defaults => new()
    {
        { nameof(ScrollingArrows), 0.25f, 0.25f },
        { nameof(ScrollingTextures), -0.85f, 0f },
    };

    private static TextureScroller Make(string kind) =>
        kind == nameof(ScrollingArrows) ? new ScrollingArrows() : new ScrollingTextures();

    [Theory]
    [MemberData(nameof(Defaults))]
    public void The_offset_is_game_time_times_the_default_speeds_and_toggles_off_and_on(string kind, float h, float v)
    {
        MeshRenderer? renderer = null;
        TextureScroller? scroller = null;
        var rig = SceneRig.Build(scene =>
        {
            var obj = scene.Create("Arrows");
            renderer = obj.AddComponent(new MeshRenderer());
            scroller = obj.AddComponent(Make(kind));
        });
        Assert.Equal((h, v), (scroller!.horizontalScrollSpeed, scroller.verticalScrollSpeed));
        Assert.True(scroller.scroll);

        rig.Step(2f);
        var t = rig.World.Clock.Time;
        Assert.Equal(t * h, renderer!.TextureOffset.X, 1);
        Assert.Equal(t * v, renderer.TextureOffset.Y, 1);

        scroller.DoActivateTrigger();
        var frozen = renderer.TextureOffset;
        rig.Step(1f);
        Assert.Equal(frozen, renderer.TextureOffset);

        scroller.DoActivateTrigger();
        rig.Step(0.5f);
        // The offset jumps to where the clock puts it. For the arrows that is about 3.5 s * 0.25 =
        // 0.875, where carrying on from the frozen offset would give about 0.625.
        Assert.Equal(rig.World.Clock.Time * h, renderer.TextureOffset.X, 1);
    }

    [Fact]
    public void Without_a_mesh_it_says_so_and_does_nothing()
    {
        var rig = SceneRig.Build(scene => scene.Create("Bare").AddComponent<ScrollingArrows>());
        rig.Step(0.5f);
        Assert.Contains(rig.World.Log.Lines, l => l.Contains("ScrollingArrows") && l.Contains("no mesh"));
        Assert.Equal(Vector2.Zero, rig.World.FindObjectOfType<ScrollingArrows>()!.GetComponent<MeshRenderer>()?.TextureOffset ?? Vector2.Zero);
    }
}
