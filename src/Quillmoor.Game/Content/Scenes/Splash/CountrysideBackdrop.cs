/*
 * Build fills five static batches (ground, track, station, village, nature) through callbacks that
 * write into a mesh builder, adds them to the scene and then adds the train as an object of its
 * own. One seeded Random is handed through fields, village, hills, trees and clouds in that order,
 * so an extra draw in an early step changes the later ones. Positions hang on the constants for
 * the platform, second track and road, and FreeForTree repeats the layout of the other steps as
 * numbers. AddCamera is a separate call and leaves the swaying to CameraDrift.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Scenes.Splash;

/// <summary>
/// A country station for the title and menu screens: a double track running along Z, a platform
/// with a canopy and a station building on the west side (−X), a village beyond the station
/// road, fields, trees and a ring of hills, and one train standing at the platform.
/// </summary>
public static class CountrysideBackdrop
{
    public const float PlatformWidth = 6f;
    public const float PlatformLength = 150f;
    public const float SecondTrackX = 4.6f;
    /// <summary>
    /// The houses, the taller blocks, the side road and two of the tree-free zones are measured
    /// from this value and move with it.
    /// </summary>
    public const float RoadX = -27f;
    /// <summary>
    /// The platform's near edge stays 1.65 from the centre of the first track whatever its width;
    /// at 6 wide the centre is at -4.65 and the far edge at -7.65.
    /// </summary>
    public static readonly float PlatformX = -(1.65f + PlatformWidth / 2);

    /// <summary>Builds the scenery and the train (its nose at <paramref name="trainFrontZ"/>); returns the train.</summary>
    public static SceneObject Build(Scene scene, int train, float trainFrontZ = 45f, int seed = 7)
    {
        Light(scene.Render);
        var rng = new Random(seed);
        var ground = new StaticBatch("Ground");
        ground.Add(mb => SceneryKit.Ground(mb, new Vector3(0, RailwayKit.GroundLevel, 0), 1800, 1800, ModelColors.Grass));
        Fields(ground, rng);
        ground.Add(mb => RailwayKit.Road(mb, new Vector3(RoadX, RailwayKit.GroundLevel, -320), new Vector3(RoadX, RailwayKit.GroundLevel, 320), 7f, 2f));
        ground.Add(mb => RailwayKit.Road(mb, new Vector3(RoadX + 4.5f, RailwayKit.GroundLevel, 10), new Vector3(PlatformX - 15f, RailwayKit.GroundLevel, 10), 6f));

        var track = new StaticBatch("Track");
        // A foreach variable is new on each pass, so each callback keeps its own x.
        foreach (float x in new[] { 0f, SecondTrackX })
            track.Add(mb => RailwayKit.Track(mb, new Vector3(x, 0, -330), new Vector3(x, 0, 330)));

        var station = new StaticBatch("Station");
        station.Add(mb => RailwayKit.Platform(mb, new Vector3(PlatformX, 0, 0), 0, PlatformLength, PlatformWidth, 60f));
        station.Add(mb => BuildingKit.StationBuilding(mb, new Vector3(PlatformX - 10f, RailwayKit.GroundLevel, 0), 90f, 26f, 9f));
        foreach (float side in new[] { -1f, 1f })
        {
            // The west fence at -3.6 would cut through the platform, so it is built in two parts,
            // from 77 to 330 units out on either side. The east side has no platform and gets one
            // unbroken fence.
            float z0 = side * (PlatformLength / 2 + 2), z1 = side * 330;
            station.Add(mb => RailwayKit.Fence(mb, new Vector3(-3.6f, RailwayKit.GroundLevel, z0), new Vector3(-3.6f, RailwayKit.GroundLevel, z1)));
        }
        station.Add(mb => RailwayKit.Fence(mb, new Vector3(SecondTrackX + 3.4f, RailwayKit.GroundLevel, -330),
            new Vector3(SecondTrackX + 3.4f, RailwayKit.GroundLevel, 330)));

        var town = new StaticBatch("Village");
        Village(town, rng);

        var nature = new StaticBatch("Nature");
        Hills(nature, rng);
        Trees(nature, rng);
        Clouds(nature, rng);

        // The batches are built only here, after the last Add to any of them.
        foreach (var batch in new[] { ground, track, station, town, nature }) scene.Add(batch.Build());

        // The train stays out of the batches because it is placed by its transform and returned to
        // the caller. Its x of 0 puts it on the track beside the platform.
        var model = TrainModels.Build(train, scene.World.Log);
        model.Transform.LocalPosition = new Vector3(0, 0, trainFrontZ);
        scene.Add(model);
        return model;
    }

    /// <summary>A camera at <paramref name="position"/> looking at <paramref name="target"/>, gently swaying.</summary>
    public static Camera AddCamera(Scene scene, Vector3 position, Vector3 target, Vector3 sway, float fieldOfView = 50f)
    {
        var obj = new SceneObject("Main Camera");
        // The position must be set before CameraDrift wakes, because its Awake stores it as the
        // centre of the sway.
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        // This lies well beyond the fog end of 420 that Light sets, so whatever the far plane cuts
        // off has already faded into the fog.
        camera.Far = 900f;
        var drift = obj.AddComponent<CameraDrift>();
        drift.Target = target;
        drift.Sway = sway;
        scene.Add(obj);
        return camera;
    }

    private static void Light(RenderSettings r)
    {
        r.Sky = Color.Hex("#8FC3EA");
        r.Ambient = Color.Hex("#6B707E");
        r.LightColor = Color.Hex("#BDB29E");
        r.LightDirection = Vector3.Normalize(new Vector3(-0.55f, -0.8f, -0.45f));
        r.FogEnabled = true;
        r.FogColor = Color.Hex("#BFD8EC");
        // Seen from the station, the hills 330 to 490 units out stand in the last third of this
        // range or past its end, which softens the horizon.
        r.FogStart = 120f;
        r.FogEnd = 420f;
    }

    private static void Fields(StaticBatch batch, Random rng)
    {
        var tones = new[] { ModelColors.Field, ModelColors.GrassDark, Color.Hex("#8DBB4F"), Color.Hex("#B7A24A") };
        // The grid has 9 rows and 4 columns, 36 fields in all. Each cell is 70 by 60 and each
        // field 60 by 50, which leaves strips between them. FreeForTree repeats the origin and
        // steps of this grid, so change both together.
        for (float z = -300; z < 300; z += 70)
            for (float x = 20; x < 260; x += 60)
            {
                var tone = tones[rng.Next(tones.Length)];
                // The centre is worked out here and not in the callback, since a for loop has one
                // x and one z for all passes and a callback that runs later would read their later
                // values.
                var center = new Vector3(x + 25 + (float)rng.NextDouble() * 6, RailwayKit.GroundLevel, z + 30);
                int furrows = rng.Next(2) == 0 ? 8 : 0;
                // The angle, from -4 to 4, is drawn inside the callback, so its place in the
                // random sequence depends on when the batch runs it.
                batch.Add(mb => SceneryKit.Field(mb, center, 50, 60, tone, (float)(rng.NextDouble() * 8 - 4), furrows));
            }
    }

    private static void Village(StaticBatch batch, Random rng)
    {
        var walls = new[] { ModelColors.Plaster, Color.Hex("#F0E2B6"), Color.Hex("#E7C9A9"), Color.Hex("#DCE3E8"), ModelColors.Brick };
        var roofs = new[] { ModelColors.RoofTile, ModelColors.RoofSlate, Color.Hex("#6E4B3A") };
        float y = RailwayKit.GroundLevel;
        for (float z = -210; z < 230; z += 16 + (float)rng.NextDouble() * 10)
            foreach (float side in new[] { -1f, 1f })
            {
                // East of the road, houses stop 90 units either side of the middle (half the
                // platform plus 15) to leave room for the station. This test draws no random
                // number; the next one leaves about one lot in five empty.
                if (side > 0 && MathF.Abs(z) < PlatformLength / 2 + 15) continue;
                if (rng.Next(5) == 0) continue;
                var size = new Vector3(7 + (float)rng.NextDouble() * 3, 4.5f + (float)rng.NextDouble() * 1.5f, 8 + (float)rng.NextDouble() * 3);
                // The house is turned by 90 degrees, so its Z size lies across the road. Adding
                // half of it keeps the front 9 units from the road's centre: a house 10 deep has
                // its centre 14 away.
                var at = new Vector3(RoadX + side * (9 + size.Z / 2), y, z);
                var wall = walls[rng.Next(walls.Length)];
                var roof = roofs[rng.Next(roofs.Length)];
                float yaw = side > 0 ? 90f : -90f;
                batch.Add(mb => BuildingKit.House(mb, at, yaw, size, wall, roof));
            }
        // Seven taller blocks stand behind the western houses, with x from -67 to -96 and z from
        // -150 to 63, inside the third zone FreeForTree keeps clear.
        for (int i = 0; i < 7; i++)
        {
            var size = new Vector3(14 + rng.Next(8), 12 + rng.Next(14), 12 + rng.Next(6));
            var at = new Vector3(RoadX - 40 - rng.Next(30), y, -150 + i * 34 + rng.Next(10));
            // The upper limit leaves out the last wall colour, so the blocks are never brick.
            // Brick has to stay last in the array for this to hold.
            var wall = walls[rng.Next(walls.Length - 1)];
            batch.Add(mb => BuildingKit.Block(mb, at, 90f, size, wall));
        }
    }

    private static void Hills(StaticBatch batch, Random rng)
    {
        for (int i = 0; i < 34; i++)
        {
            // The jitter of up to 0.15 is less than the step of about 0.185 radians, so the hills
            // keep their order round the ring. At 330 units that step is about 61 units, less than
            // the smallest radius of 70, so near neighbours overlap.
            float a = MathF.Tau * i / 34 + (float)rng.NextDouble() * 0.15f;
            float d = 330 + (float)rng.NextDouble() * 160;
            var center = new Vector3(MathF.Sin(a) * d, RailwayKit.GroundLevel, MathF.Cos(a) * d);
            float radius = 70 + (float)rng.NextDouble() * 60, height = 35 + (float)rng.NextDouble() * 50;
            var tone = Color.Lerp(ModelColors.Hill, ModelColors.GrassDark, (float)rng.NextDouble());
            int seed = rng.Next();
            batch.Add(mb => SceneryKit.Hill(mb, center, radius, height, tone, seed));
        }
    }

    private static void Trees(StaticBatch batch, Random rng)
    {
        int placed = 0;
        // The limit on tries ends the loop even if the free zones become too small for 420 trees.
        for (int tries = 0; placed < 420 && tries < 4000; tries++)
        {
            float x = (float)(rng.NextDouble() * 560 - 300), z = (float)(rng.NextDouble() * 640 - 320);
            if (!FreeForTree(x, z)) continue;
            int seed = rng.Next();
            var at = new Vector3(x, RailwayKit.GroundLevel, z);
            // Trees grow with distance from the railway: 0.9 beside it, 1.4 at 100 units and at
            // most 2.1 from 240 units on.
            float scale = 0.9f + MathF.Min(1.2f, MathF.Abs(x) / 200f);
            batch.Add(mb => SceneryKit.Tree(mb, at, seed, scale));
            placed++;
        }
        for (int i = 0; i < 60; i++)
        {
            // The bushes fill the strip from 9.6 to 17.6, between the east fence at 8 and the
            // first fields at 20, so they don't go through FreeForTree.
            float z = (float)(rng.NextDouble() * 600 - 300), x = SecondTrackX + 5 + (float)rng.NextDouble() * 8;
            var at = new Vector3(x, RailwayKit.GroundLevel, z);
            float size = 0.8f + (float)rng.NextDouble();
            batch.Add(mb => SceneryKit.Bush(mb, at, size, ModelColors.Foliage.Scale(0.9f)));
        }
    }

    /// <summary>Keeps trees off the railway, the station, the road and the village lots.</summary>
    private static bool FreeForTree(float x, float z)
    {
        // The zones, in order: tracks and station from -20 to 9.1, the road with its houses from
        // -49 to -5, and the tall blocks from -112 to -57.
        if (x > -20 && x < SecondTrackX + 4.5f) return false;
        if (MathF.Abs(x - RoadX) < 22 && z > -220 && z < 240) return false;
        if (x < RoadX - 30 && x > RoadX - 85 && z > -160 && z < 110) return false;
        // Only field cells whose column and row add up to a multiple of three may hold trees. At x
        // 150, z 0 the cell is column 2, row 4, sum 6, so a tree may stand; at x 90 the sum is 5
        // and it may not.
        if (x > 15 && MathF.Abs(z) < 300 && ((int)((x - 20) / 60) + (int)((z + 300) / 70)) % 3 != 0 && x < 270) return false;
        return true;
    }

    private static void Clouds(StaticBatch batch, Random rng)
    {
        for (int i = 0; i < 14; i++)
        {
            float a = (float)rng.NextDouble() * MathF.Tau, d = 250 + (float)rng.NextDouble() * 250;
            var c = new Vector3(MathF.Sin(a) * d, 70 + (float)rng.NextDouble() * 40, MathF.Cos(a) * d);
            for (int k = 0; k < 3; k++)
            {
                // The three blobs sit at -14, 0 and 14 with the middle one raised by 4. Their
                // half-width is at least 14, so they run together into one cloud.
                var at = c + new Vector3(k * 14 - 14, (k % 2) * 4, (float)rng.NextDouble() * 6);
                var radii = new Vector3(14 + (float)rng.NextDouble() * 6, 7, 10);
                batch.Add(mb => Shapes.Blob(mb, Matrix4x4.Identity, at, radii, ModelColors.WhitePaint));
            }
        }
    }
}
