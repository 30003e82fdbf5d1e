/*
 * Checks that a camera's conversion from screen point to world ray agrees with its conversion
 * back, and that screen directions match world directions. Both tests use a 720 by 1280 screen and
 * call the camera directly, without a running world.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.Tests.Rendering;

public sealed class CameraRayTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void A_screen_point_and_the_world_point_on_its_ray_map_to_each_other(float orthographicSize)
    {
        var obj = new SceneObject("Camera");
        obj.Transform.Position = new Vector3(1, 2, -10);
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
        var camera = obj.AddComponent(new Camera { FieldOfView = 40, OrthographicSize = orthographicSize });
        var screen = new Vector2(720, 1280);
        // One point near each of two opposite corners plus the exact centre, so an error in scale,
        // offset or a flipped axis shows up.
        foreach (var point in new[] { new Vector2(100, 200), new Vector2(360, 640), new Vector2(700, 1200) })
        {
            var (origin, direction) = camera.ScreenPointToRay(point, screen);
            Assert.Equal(1f, direction.Length(), 3);
            // The direction has unit length, so this point lies 12 world units along the ray; it
            // must land within about a tenth of a pixel of the start.
            var back = camera.WorldToScreenPoint(origin + direction * 12f, screen);
            Assert.Equal(point.X, back.X, 1);
            Assert.Equal(point.Y, back.Y, 1);
        }
    }

    [Fact]
    public void The_screen_centre_looks_straight_ahead_and_up_on_screen_is_up_in_the_world()
    {
        var camera = new SceneObject("Camera").AddComponent(new Camera { FieldOfView = 60 });
        var screen = new Vector2(720, 1280);
        var (_, ahead) = camera.ScreenPointToRay(screen / 2, screen);
        Assert.Equal(Vector3.UnitZ, ahead);
        // Screen y grows downwards: 10 is near the top edge and must give an upward ray, while x =
        // 710 is near the right edge and must lean towards +X.
        Assert.True(camera.ScreenPointToRay(new Vector2(360, 10), screen).Direction.Y > 0);
        Assert.True(camera.ScreenPointToRay(new Vector2(710, 640), screen).Direction.X > 0);
    }
}
