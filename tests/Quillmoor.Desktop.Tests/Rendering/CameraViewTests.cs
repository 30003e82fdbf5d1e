/*
 * Checks the view-projection matrix, forward vector and box depth that CameraView.Create produces.
 * The tests push known world points through Ndc and compare the result with the screen position
 * that plain geometry predicts. The convention they hold the camera to is +Z forward, +X right and
 * +Y up, with x, y and depth each running from -1 to 1. The shared Poses turn the camera about
 * more than one axis, so a swapped or mirrored axis shows up.
 */
using System.Numerics;
using Quillmoor.Desktop.Rendering;
using Quillmoor.Engine;

namespace Quillmoor.Desktop.Tests.Rendering;

public sealed class CameraViewTests
{
    private const float Aspect = 16f / 9f;

    /// <summary>
    /// Projects a world point by hand: the matrix gives clip coordinates and the division by W
    /// gives screen coordinates. A W of zero or less is refused first, because dividing by a
    /// negative W would mirror a point behind the camera into a plausible place on the screen.
    /// </summary>
    private static Vector3 Ndc(CameraView view, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), view.ViewProjection);
        Assert.True(clip.W > 0, "the point is behind the camera");
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    public static TheoryData<float, float, float> Poses => new()
    {
        { 0, 0, 0 }, { 0, 90, 0 }, { 0, 200, 0 }, { 30, 45, 0 }, { -20, 300, 10 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Forward_is_the_middle_of_the_screen_right_is_right_and_up_is_up(float pitch, float yaw, float roll)
    {
        var rotation = MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, roll));
        var eye = new Vector3(10, 5, -3);
        var view = CameraView.Create(eye, rotation, 60, 0.3f, 800, 0, Aspect);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);

        var ahead = Ndc(view, eye + forward * 20);
        // At distance 20 with a 60° field, half the picture height is 20 × tan 30° ≈ 11.5 units,
        // so 2 units up shows at y ≈ 0.17. Half the width is 16/9 of that, so 2 units to the right
        // shows at x ≈ 0.10. Both clear the 0.05 limit below.
        var toRight = Ndc(view, eye + forward * 20 + right * 2);
        var above = Ndc(view, eye + forward * 20 + up * 2);

        Assert.Equal(0, ahead.X, 4);
        Assert.Equal(0, ahead.Y, 4);
        Assert.InRange(ahead.Z, -1, 1);
        Assert.True(toRight.X > 0.05f, $"a point to the camera's right shows at x = {toRight.X}");
        Assert.Equal(0, toRight.Y, 4);
        Assert.True(above.Y > 0.05f, $"a point above shows at y = {above.Y}");
    }

    [Fact]
    public void The_field_of_view_is_vertical_and_near_and_far_map_to_the_depth_range()
    {
        var view = CameraView.Create(Vector3.Zero, Quaternion.Identity, 90, 0.5f, 100, 0, Aspect);

        Assert.Equal(1, Ndc(view, new Vector3(0, 10, 10)).Y, 4);           // 45° up is the top edge
        Assert.Equal(1, Ndc(view, new Vector3(10 * Aspect, 0, 10)).X, 4);  // the width follows the aspect
        Assert.Equal(-1, Ndc(view, new Vector3(0, 0, 0.5f)).Z, 4);
        Assert.Equal(1, Ndc(view, new Vector3(0, 0, 100)).Z, 4);
    }

    [Fact]
    public void An_orthographic_camera_shows_twice_its_size_in_height_at_every_distance()
    {
        // The size of 8 is half the height, so a point 8 units off the axis lands on the edge and
        // the picture spans 16 units. Testing at depths 1 and 40 proves that distance does not
        // shrink it.
        var view = CameraView.Create(new Vector3(0, 50, 0), MathUtil.FromEulerDegrees(new Vector3(90, 0, 0)), 60, 0.3f, 200, 8, Aspect);

        foreach (var depth in new[] { 1f, 40f })
        {
            // Looking straight down, the camera's up is world +Z and its right world +X.
            var corner = Ndc(view, new Vector3(8 * Aspect, 50 - depth, 8));
            Assert.Equal(1, corner.X, 3);
            Assert.Equal(1, corner.Y, 3);
        }
    }

    [Theory]
    [InlineData(float.NaN, -1f, 0.1f, 0f)]
    [InlineData(500f, 0f, 0f, float.NaN)]
    [InlineData(0f, 10f, 5f, -2f)]
    public void Unusable_camera_values_still_give_a_usable_view(float fov, float near, float far, float aspect)
    {
        // The zero quaternion stands for no rotation at all. The checks below need it to behave as
        // a camera looking along +Z.
        var view = CameraView.Create(Vector3.Zero, new Quaternion(0, 0, 0, 0), fov, near, far, 0, aspect);

        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                Assert.True(float.IsFinite(view.ViewProjection[r, c]));
        // A negative near counts as 0 here. In the case with near 10 and far 5, the far plane must
        // end up beyond 10.
        Assert.True(view.Far > MathF.Max(near, 0));
        var ahead = Ndc(view, new Vector3(0, 0, view.Far / 2));
        Assert.Equal(0, ahead.X, 4);
        Assert.Equal(0, ahead.Y, 4);
        Assert.InRange(ahead.Z, -1, 1);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_nearest_depth_of_a_box_is_that_of_its_nearest_corner_along_the_view(float pitch, float yaw, float roll)
    {
        var rotation = MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, roll));
        var eye = new Vector3(10, 5, -3);
        var view = CameraView.Create(eye, rotation, 60, 0.3f, 800, 0, Aspect);
        var box = new Aabb(new Vector3(40, -2, 30), new Vector3(55, 9, 31));
        float nearest = float.PositiveInfinity;
        for (int c = 0; c < 8; c++)
        {
            // The three low bits of c choose Min or Max for X, Y and Z, so 0 to 7 visits each
            // corner once; c = 5 gives Max X, Min Y, Max Z.
            var corner = new Vector3((c & 1) == 0 ? box.Min.X : box.Max.X, (c & 2) == 0 ? box.Min.Y : box.Max.Y,
                (c & 4) == 0 ? box.Min.Z : box.Max.Z);
            nearest = MathF.Min(nearest, Vector3.Dot(corner - eye, view.Forward));
        }
        Assert.Equal(nearest, view.NearestDepth(box), 3);
        // The dot product above is a distance in world units as long as Forward has length 1.
        Assert.Equal(1f, view.Forward.Length(), 4);
    }
}
