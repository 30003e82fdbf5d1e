/*
 * Checks the six train models: car layout, mesh size, outward-facing walls, distinct looks, the
 * fallback for unknown numbers and the sharing of meshes. The theories over Trains build a train
 * by number and compare its objects with figures that TrainModels declares, such as car positions
 * and lengths. Mesh bounds are in a car's own space, centred on the car, while the train's own
 * origin lies near the tip of the nose.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Tests.Models;

public sealed class TrainModelsTests
{
    public static TheoryData<int> Trains => new(Enumerable.Range(0, TrainModels.Count));

    [Theory]
    [MemberData(nameof(Trains))]
    public void A_train_is_a_locomotive_and_two_or_three_carriages_each_with_one_dynamic_mesh(int index)
    {
        var train = TrainModels.Build(index);

        // Children without a mesh of their own are left out. The rest must come in order, with the
        // locomotive first and the carriages numbered from 1.
        var cars = train.Children.Where(c => c.GetComponent<MeshRenderer>() is not null).ToList();
        var names = new[] { TrainModels.LocomotiveName }.Concat(Enumerable.Range(1, cars.Count - 1).Select(i => TrainModels.CarriagePrefix + i));
        Assert.Equal(names, cars.Select(c => c.Name));
        Assert.InRange(cars.Count - 1, 2, 3);
        Assert.Equal(TrainModels.CarCount(index), cars.Count);
        Assert.Equal(TrainModels.CarPositions(index), cars.Select(c => c.Transform.LocalPosition));
        // Walks the whole tree and not just the cars, so a mesh nested inside a car is held to the
        // same rules.
        Assert.All(train.SelfAndDescendants().SelectMany(o => o.GetComponents<MeshRenderer>()), r =>
        {
            Assert.False(r.IsStatic);
            MeshChecks.AssertDrawable(r.Mesh!);
        });
        Assert.NotNull(train.FindChild(TrainModels.LocomotiveName + "/" + TrainModels.CabViewName));
        Assert.Null(cars[0].GetComponent<DoorPanels>());
        Assert.All(cars.Skip(1), car =>
        {
            var doors = car.GetComponent<DoorPanels>();
            Assert.NotNull(doors);
            Assert.Equal(4, doors!.Leaves.Count);
            // A leaf must hang directly under its own car, so that its closed and open positions
            // are in that car's space and it travels with the car.
            Assert.All(doors.Leaves, l => Assert.Same(car, l.Panel.Parent));
        });
        Assert.InRange(TrainModels.TriangleCount(index), 1500, 6000);
    }

    [Theory]
    [MemberData(nameof(Trains))]
    public void Each_car_mesh_spans_its_declared_length_so_spacing_on_a_track_matches_the_picture(int index)
    {
        var train = TrainModels.Build(index);
        var offsets = TrainModels.CarOffsets(index);
        for (int car = 0; car < offsets.Count; car++)
        {
            var obj = train.Children[car];
            var (min, max) = obj.GetComponent<MeshRenderer>()!.Mesh!.Bounds();
            float half = TrainModels.CarLength(index, car) / 2;
            // An end of the mesh may fall short of half the declared length by 0.05 at most, and
            // may reach past it by half the gap plus 0.25. Beyond these limits, cars spaced by
            // their declared lengths would show gaps or run into each other.
            Assert.InRange(max.Z, half - 0.05f, half + TrainModels.CarGap / 2 + 0.25f);
            Assert.InRange(min.Z, -half - TrainModels.CarGap / 2 - 0.25f, -half + 0.05f);
            Assert.InRange(min.Y, -0.01f, 0.5f);
            Assert.InRange(max.X, 1.2f, 1.6f);
        }
        // Offsets lead to the car centres, so half of the last car is added to reach the end of
        // the train.
        Assert.Equal(TrainModels.Length(index), offsets[^1] + TrainModels.CarLength(index, offsets.Count - 1) / 2, 3);
        // The car's position is added to bring the tip of its mesh into the train's space, where
        // it should lie close to zero.
        var noseTip = train.Children[0].Transform.LocalPosition.Z + train.Children[0].GetComponent<MeshRenderer>()!.Mesh!.Bounds().Max.Z;
        Assert.InRange(noseTip, -0.05f, 0.6f);
    }

    [Fact]
    public void The_six_trains_have_their_own_names_colours_and_shapes()
    {
        var names = Enumerable.Range(0, TrainModels.Count).Select(TrainModels.DisplayName).ToList();
        Assert.Equal(TrainModels.Count, names.Distinct().Count());

        var locos = Enumerable.Range(0, TrainModels.Count)
            .Select(i => TrainModels.Build(i).Children[0].GetComponent<MeshRenderer>()!.Mesh!).ToList();
        var mainColours = locos.Select(MainColour).ToList();
        Assert.Equal(TrainModels.Count, mainColours.Distinct().Count());
        // A shape is reduced to height and length, each rounded to one decimal, so 3.84 and 3.81
        // count as equal. Two locomotives must differ visibly in at least one of the two.
        var outlines = locos.Select(m => m.Bounds()).Select(b => (Round(b.Max.Y), Round(b.Max.Z - b.Min.Z))).ToList();
        Assert.True(TrainModels.Count == outlines.Distinct().Count(), string.Join(" ", outlines));
    }

    [Theory]
    [MemberData(nameof(Trains))]
    public void Side_walls_and_the_top_face_outward(int index)
    {
        var style = TrainModels.Style(index);
        var train = TrainModels.Build(index);
        foreach (var car in train.Children.Where(c => c.GetComponent<MeshRenderer>() is not null))
        {
            var m = car.GetComponent<MeshRenderer>()!.Mesh!;
            int walls = 0;
            (float Y, float NormalY) highest = (float.MinValue, 0);
            for (int t = 0; t < m.Indices.Count; t += 3)
            {
                var centre = (m.Positions[m.Indices[t]] + m.Positions[m.Indices[t + 1]] + m.Positions[m.Indices[t + 2]]) / 3;
                var n = m.Normals[m.Indices[t]];
                // A triangle counts as side wall if its normal points mostly along X and its
                // centre lies no more than 0.05 inside the half width. Normal and centre must then
                // be on the same side: a wall at negative x needs a normal with negative x.
                if (MathF.Abs(n.X) > 0.9f && MathF.Abs(centre.X) > style.Profile.HalfWidth - 0.05f)
                {
                    walls++;
                    Assert.True(MathF.Sign(n.X) == MathF.Sign(centre.X), $"{car.Name}: a wall at x = {centre.X} faces inward");
                }
                // Keeps the normal of the triangle with the highest centre; among equals the first
                // one stays.
                if (centre.Y > highest.Y) highest = (centre.Y, n.Y);
            }
            // Without this count a car with no recognised wall would pass, since the check in the
            // loop would not have run.
            Assert.True(walls >= 8, $"{car.Name} has no side walls");
            Assert.True(highest.NormalY > 0, $"{car.Name}: the top face at y = {highest.Y} faces down");
        }
    }

    private static float Round(float v) => MathF.Round(v, 1);

    /// <summary>The colour covering the most surface.</summary>
    private static Color MainColour(Mesh m)
    {
        var area = new Dictionary<Color, float>();
        for (int t = 0; t < m.Indices.Count; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            // The cross product's length is twice the area. The factor is the same for all
            // triangles, so it does not change which colour wins. The first vertex decides the
            // colour of the whole triangle.
            float size = Vector3.Cross(m.Positions[m.Indices[t + 1]] - a, m.Positions[m.Indices[t + 2]] - a).Length();
            var c = m.Colors[m.Indices[t]];
            area[c] = area.GetValueOrDefault(c) + size;
        }
        return area.MaxBy(kv => kv.Value).Key;
    }

    /// <summary>
    /// The numbers run from 0 to 5, so -1 and 6 lie just outside either end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(int.MaxValue)]
    public void An_unknown_train_number_shows_train_zero_with_a_log_line(int index)
    {
        var log = new GameLog();

        var train = TrainModels.Build(index, log);

        Assert.Equal(TrainModels.DisplayName(0), train.Name);
        Assert.Single(log.Lines);
        // The length must fall back to train 0 as well, or the spacing would not match the model
        // that is shown.
        Assert.Equal(TrainModels.Length(0), TrainModels.Length(index));
    }

    [Fact]
    public void Copies_of_a_train_share_their_meshes()
    {
        var a = TrainModels.Build(2);
        var b = TrainModels.Build(2);
        // One mesh object serves both builds, and also the first two carriages of the same train.
        // The doors have state of their own, so a copy must not share them.
        Assert.Same(a.Children[0].GetComponent<MeshRenderer>()!.Mesh, b.Children[0].GetComponent<MeshRenderer>()!.Mesh);
        Assert.Same(a.Children[1].GetComponent<MeshRenderer>()!.Mesh, a.Children[2].GetComponent<MeshRenderer>()!.Mesh);
        Assert.NotSame(a.Children[1].GetComponent<DoorPanels>(), b.Children[1].GetComponent<DoorPanels>());
    }
}
