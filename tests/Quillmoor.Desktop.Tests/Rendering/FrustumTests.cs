using System.Numerics;
using Quillmoor.Desktop.Rendering;

namespace Quillmoor.Desktop.Tests.Rendering;

public sealed class FrustumTests
{
    private static readonly Frustum View =
        new(CameraView.Create(Vector3.Zero, Quaternion.Identity, 60, 0.3f, 100, 0, 16f / 9f).ViewProjection);

    private static Aabb Box(float x, float y, float z, float half = 1) =>
        new(new Vector3(x - half, y - half, z - half), new Vector3(x + half, y + half, z + half));

    [Theory]
    [InlineData(0, 0, 10, 1, true)]      // straight ahead
    [InlineData(0, 0, -10, 1, false)]    // behind
    [InlineData(0, 0, 150, 1, false)]    // past the far plane
    [InlineData(0, 0, 100.5f, 1, true)]  // reaching over the far plane
    [InlineData(40, 0, 10, 1, false)]    // far off to the right
    [InlineData(-40, 0, 10, 1, false)]   // far off to the left
    [InlineData(0, 30, 10, 1, false)]    // above
    [InlineData(0, 0, 0, 50, true)]      // around the camera
    [InlineData(11, 0, 10, 1, true)]     // just over the edge of the view
    public void Boxes_wholly_outside_one_plane_are_culled(float x, float y, float z, float half, bool visible) =>
        Assert.Equal(visible, View.Intersects(Box(x, y, z, half)));

    [Fact]
    public void An_empty_box_is_never_visible() => Assert.False(View.Intersects(Aabb.Empty));
}
