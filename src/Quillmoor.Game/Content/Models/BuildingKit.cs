/*
 * Builds houses, town blocks and a station out of plain boxes, flat panels and sloped faces, all
 * appended to the caller's MeshBuilder. Each building method turns its position and yaw into one
 * pose and then works in local coordinates, with y = 0 at ground level and the front at +Z.
 * Windows, doors and boards are thin panels placed slightly outside the wall behind them, so these
 * small offsets decide which layer is seen. The two roof methods take a finished pose and can be
 * used on their own.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// Buildings that append into a given <see cref="MeshBuilder"/>: cottages, town blocks and the
/// station building. Each stands on <c>position</c> (its ground floor centre) and faces +Z turned
/// by <c>yawDegrees</c>.
/// </summary>
public static class BuildingKit
{
    /// <summary>A cottage with a gabled roof, windows, a door and a chimney. Size is width, wall height, depth.</summary>
    public static void House(MeshBuilder mb, Vector3 position, float yawDegrees, Vector3 size, Color wall, Color roof)
    {
        var pose = Shapes.Pose(position, yawDegrees);
        float w = size.X, h = size.Y, d = size.Z;
        Shapes.Box(mb, pose, new Vector3(0, h / 2, 0), size, wall);
        // The extra 0.5 gives an overhang of 0.25 on each side. GableRoof insets its gable ends by
        // the same 0.25, which puts them flush with the walls, so change the two together.
        GableRoof(mb, pose, w + 0.5f, d + 0.5f, h, MathF.Min(w, d) * 0.45f, roof, wall);
        Shapes.EndPanel(mb, pose, d / 2 + 0.01f, -0.45f, 0.45f, 0, 2.0f, ModelColors.Wood);
        foreach (float x in new[] { -w / 4 - 0.3f, w / 4 + 0.3f })
        {
            // Skips windows that would stick out past the corner. With x = w / 4 + 0.3 this
            // happens when w is below 3.2, and such a house has windows on its sides only.
            if (MathF.Abs(x) + 0.5f > w / 2) continue;
            Shapes.EndPanel(mb, pose, d / 2 + 0.01f, x - 0.5f, x + 0.5f, h * 0.45f, h * 0.45f + 1.0f, ModelColors.GlassLight);
            Shapes.EndPanel(mb, pose, -d / 2 - 0.01f, x - 0.5f, x + 0.5f, h * 0.45f, h * 0.45f + 1.0f, ModelColors.GlassLight);
        }
        foreach (float side in new[] { -1f, 1f })
            Shapes.SidePanel(mb, pose, side * (w / 2 + 0.01f), -0.5f, 0.5f, h * 0.45f, h * 0.45f + 1.0f, ModelColors.GlassLight);
        Shapes.Box(mb, pose, new Vector3(w * 0.25f, h + MathF.Min(w, d) * 0.4f, -d * 0.15f), new Vector3(0.6f, 1.6f, 0.6f), ModelColors.Brick);
    }

    /// <summary>A flat-roofed town block with rows of windows and a darker ground floor.</summary>
    public static void Block(MeshBuilder mb, Vector3 position, float yawDegrees, Vector3 size, Color wall, int floors = 0)
    {
        var pose = Shapes.Pose(position, yawDegrees);
        float w = size.X, h = size.Y, d = size.Z;
        Shapes.Box(mb, pose, new Vector3(0, h / 2, 0), size, wall, wall.Scale(0.8f));
        Shapes.Box(mb, pose, new Vector3(0, h + 0.2f, 0), new Vector3(w + 0.3f, 0.4f, d + 0.3f), wall.Scale(0.75f));
        // A shell around the ground floor, 0.025 proud of the wall on each side, gives the darker
        // band up to 3.2; window rows start above it at 4.0.
        Shapes.Box(mb, pose, new Vector3(0, 1.6f, 0), new Vector3(w + 0.05f, 3.2f, d + 0.05f), wall.Scale(0.7f));
        // With no floor count given, the rows follow from the height: h = 13 gives (13 - 3.5) / 3
        // = 3.17, so three rows starting at 4, 7 and 10.
        int rows = floors > 0 ? floors : Math.Max(1, (int)((h - 3.5f) / 3f));
        for (int r = 0; r < rows; r++)
        {
            float y0 = 4.0f + r * 3f, y1 = y0 + 1.6f;
            // Stops at the first row that comes within 0.4 of the wall top, so a floor count too
            // large for the height is cut short. A block with h = 5 gets no row at all, since the
            // first would end at 5.6.
            if (y1 > h - 0.4f) break;
            // Windows are 1.2 wide, repeat every 2.4 and keep 0.6 clear at the far corner. For w =
            // 9 they start at -3.5, -1.1 and 1.3; a fourth at 3.7 would end at 4.9, past the limit
            // of 3.9.
            for (float x = -w / 2 + 1.0f; x + 1.2f <= w / 2 - 0.6f; x += 2.4f)
            {
                Shapes.EndPanel(mb, pose, d / 2 + 0.03f, x, x + 1.2f, y0, y1, ModelColors.GlassLight);
                Shapes.EndPanel(mb, pose, -d / 2 - 0.03f, x, x + 1.2f, y0, y1, ModelColors.GlassLight);
            }
            for (float z = -d / 2 + 1.0f; z + 1.2f <= d / 2 - 0.6f; z += 2.4f)
                foreach (float side in new[] { -1f, 1f })
                    Shapes.SidePanel(mb, pose, side * (w / 2 + 0.03f), z, z + 1.2f, y0, y1, ModelColors.GlassLight);
        }
        // The 0.06 offset has to exceed the 0.025 of the ground floor shell, or the glass would
        // disappear inside it.
        Shapes.EndPanel(mb, pose, d / 2 + 0.06f, -w / 2 + 0.8f, w / 2 - 0.8f, 0.6f, 2.6f, ModelColors.Glass);
    }

    /// <summary>
    /// The station building: a long brick hall with tall windows, a hipped slate roof, a clock tower
    /// and a name board. Its long side faces +Z (the platform side).
    /// </summary>
    public static void StationBuilding(MeshBuilder mb, Vector3 position, float yawDegrees, float length = 24f, float depth = 9f)
    {
        var pose = Shapes.Pose(position, yawDegrees);
        float h = 5.5f;
        Shapes.Box(mb, pose, new Vector3(0, h / 2, 0), new Vector3(length, h, depth), ModelColors.Brick);
        Shapes.Box(mb, pose, new Vector3(0, 0.4f, 0), new Vector3(length + 0.2f, 0.8f, depth + 0.2f), ModelColors.ConcreteDark);
        // This band spans h - 0.15 to h + 0.15, and the roof's eaves start exactly at its upper
        // edge.
        Shapes.Box(mb, pose, new Vector3(0, h, 0), new Vector3(length + 0.6f, 0.3f, depth + 0.6f), ModelColors.Plaster);
        HipRoof(mb, pose, length + 0.8f, depth + 0.8f, h + 0.15f, 2.6f, ModelColors.RoofSlate);
        // The default length of 24 gives eight windows, from x = -10.5 to 7.7, on both long sides.
        for (float x = -length / 2 + 1.5f; x + 1.4f <= length / 2 - 1.2f; x += 2.6f)
            foreach (float z in new[] { depth / 2 + 0.02f, -depth / 2 - 0.02f })
            {
                Shapes.EndPanel(mb, pose, z, x - 0.1f, x + 1.5f, 1.0f, 4.3f, ModelColors.Plaster);
                // Sign(z) pushes the glass outward on either side, so it lies in front of its
                // plaster surround, which shows as a 0.1 border.
                Shapes.EndPanel(mb, pose, z + MathF.Sign(z) * 0.02f, x, x + 1.4f, 1.1f, 4.2f, ModelColors.Glass);
            }
        // The tower rises from h to h + 4.4, through the roof, whose ridge is at h + 2.75.
        Shapes.Box(mb, pose, new Vector3(0, h + 2.2f, 0), new Vector3(3.2f, 4.4f, 3.2f), ModelColors.Brick);
        mb.Pyramid(Matrix4x4.CreateTranslation(0, h + 4.4f, 0) * pose, new Vector3(3.8f, 0, 3.8f), 2.4f, ModelColors.RoofSlate);
        // The tower is 1.6 deep from its centre, so 1.62 sets the dials just in front of the
        // brick; the hands go 0.01 further out and meet at the dial's centre, h + 3.2.
        foreach (float z in new[] { 1.62f, -1.62f })
        {
            Shapes.EndPanel(mb, pose, z, -1.0f, 1.0f, h + 2.2f, h + 4.2f, ModelColors.WhitePaint);
            Shapes.EndPanel(mb, pose, z + MathF.Sign(z) * 0.01f, -0.06f, 0.06f, h + 3.2f, h + 4.0f, ModelColors.Rubber);
            Shapes.EndPanel(mb, pose, z + MathF.Sign(z) * 0.01f, -0.06f, 0.6f, h + 3.14f, h + 3.26f, ModelColors.Rubber);
        }
        Shapes.Box(mb, pose, new Vector3(0, h - 0.6f, depth / 2 + 0.15f), new Vector3(8f, 0.9f, 0.2f), ModelColors.Canopy);
        // The board's front face is at depth / 2 + 0.25, so this panel clears it by 0.01.
        Shapes.EndPanel(mb, pose, depth / 2 + 0.26f, -3.6f, 3.6f, h - 0.9f, h - 0.3f, ModelColors.WhitePaint);
    }

    /// <summary>A pitched roof along Z standing on <paramref name="eaves"/>, with gable ends filled in <paramref name="gable"/>.</summary>
    public static void GableRoof(MeshBuilder mb, Matrix4x4 pose, float width, float depth, float eaves, float rise, Color roof, Color gable)
    {
        float hw = width / 2, hd = depth / 2;
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), pose);
        var ridgeF = P(0, eaves + rise, hd);
        var ridgeB = P(0, eaves + rise, -hd);
        // Corners run counter-clockwise seen from outside, here and in HipRoof, so the cross
        // product of the edges points outward. Keep that order when editing a face.
        Shapes.Face(mb, P(hw, eaves, hd), P(hw, eaves, -hd), ridgeB, ridgeF, roof);
        Shapes.Face(mb, P(-hw, eaves, -hd), P(-hw, eaves, hd), ridgeF, ridgeB, roof.Scale(0.85f));
        Shapes.Face(mb, P(-hw + 0.25f, eaves, hd - 0.25f), P(hw - 0.25f, eaves, hd - 0.25f), P(0, eaves + rise - 0.2f, hd - 0.25f), gable);
        Shapes.Face(mb, P(hw - 0.25f, eaves, -hd + 0.25f), P(-hw + 0.25f, eaves, -hd + 0.25f), P(0, eaves + rise - 0.2f, -hd + 0.25f), gable);
    }

    /// <summary>A hipped roof: four slopes up to a ridge along X.</summary>
    public static void HipRoof(MeshBuilder mb, Matrix4x4 pose, float length, float depth, float eaves, float rise, Color roof)
    {
        // Taking hd off each end gives the end slopes the same run, and so the same pitch, as the
        // long ones: 24.8 by 9.8 gives 12.4 - 4.9 = 7.5. The minimum of 0.1 keeps a short ridge
        // when the plan is square or deeper than long.
        float hl = length / 2, hd = depth / 2, ridge = MathF.Max(0.1f, hl - hd);
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), pose);
        var r0 = P(-ridge, eaves + rise, 0);
        var r1 = P(ridge, eaves + rise, 0);
        Shapes.Face(mb, P(-hl, eaves, hd), P(hl, eaves, hd), r1, r0, roof);
        Shapes.Face(mb, P(hl, eaves, -hd), P(-hl, eaves, -hd), r0, r1, roof.Scale(0.85f));
        Shapes.Face(mb, P(hl, eaves, hd), P(hl, eaves, -hd), r1, roof.Scale(0.93f));
        Shapes.Face(mb, P(-hl, eaves, -hd), P(-hl, eaves, hd), r0, roof.Scale(0.93f));
    }
}
