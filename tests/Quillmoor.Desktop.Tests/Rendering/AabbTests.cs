/*
 * Checks the axis-aligned box used in rendering: its bounds after a transform, its union with the
 * empty box and its distance to a point.
 */
using System.Numerics;
using Quillmoor.Desktop.Rendering;

namespace Quillmoor.Desktop.Tests.Rendering;

public sealed class AabbTests
{
    [Fact]
    public void A_moved_box_encloses_every_moved_corner()
    {
        var box = new Aabb(new Vector3(-1, 0, -2), new Vector3(3, 1, 2));
        // Row vectors apply this from left to right: scale, rotate, then move. The rotation means
        // any corner may become the extreme one, not just Min and Max.
        var m = Matrix4x4.CreateScale(2, 1, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -0.2f) * Matrix4x4.CreateTranslation(5, -2, 9);

        var moved = box.Transform(m);

        for (int i = 0; i < 8; i++)
        {
            // The three bits of i pick Min or Max for X, Y and Z: i = 5 sets bits 0 and 2, giving
            // (3, 0, 2).
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var p = Vector3.Transform(corner, m);
            // Clamping leaves a point unchanged only if it lies within the bounds; the small
            // margin absorbs float rounding.
            Assert.True(Vector3.Clamp(p, moved.Min - new Vector3(1e-4f), moved.Max + new Vector3(1e-4f)) == p, $"{p} outside {moved}");
        }
    }

    [Fact]
    public void Empty_boxes_vanish_in_a_union_and_distance_is_zero_inside()
    {
        var box = new Aabb(Vector3.Zero, Vector3.One);
        Assert.Equal(box, Aabb.Empty.Union(box));
        Assert.Equal(box, box.Union(Aabb.Empty));
        Assert.Equal(0, box.DistanceTo(new Vector3(0.5f)));
        // X and Z lie within the box, so only Y counts: 4 - 1 = 3.
        Assert.Equal(3, box.DistanceTo(new Vector3(0.5f, 4, 0.5f)), 5);
    }
}
