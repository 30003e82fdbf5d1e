/*
 * Builds the forklift level's warehouse from the level's numbers and hands the parts that move or
 * trigger back in a WarehouseParts. Build draws walls, roof, sign, stacks and floor marks into one
 * static batch, then adds separate wall colliders from the same end points. It then makes the
 * shutter, the unloading trigger and, where the level gives a gate position, the yard gate. The
 * warehouse runs from level.WallZ toward +Z, and the doorway sits at level.ShutterX in the wall at
 * the low Z end. The door constants tie the wall gap, lintel, frame and shutter together.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Modes.Forklift;

namespace Quillmoor.Game.Content.Scenes.Forklift;

/// <summary>
/// The warehouse at the north end of the yard: walls, roof and a roller shutter in the south wall that rolls up
/// when the forklift drives up to it, the unloading point inside, and the yard gate where a level has one.
/// </summary>
public static class WarehouseBuilder
{
    /// <summary>
    /// DoorWidth and DoorHeight size the gap, the lintel, the yellow frame and the shutter with its
    /// collider, so changing either moves all of them together. The yard gate has its own numbers.
    /// </summary>
    public const float Depth = 20f, HalfWidth = 16f, WallHeight = 7f, DoorWidth = 4.4f, DoorHeight = 4f;

    private static readonly Color Cladding = Color.Hex("#A9B4C0");
    private static readonly Color CladdingDark = Color.Hex("#7F8B98");
    private static readonly Color Roof = Color.Hex("#5E6B78");
    private static readonly Color Floor = Color.Hex("#8C9196");
    private static readonly Color ShutterGrey = Color.Hex("#C9CED4");

    public static WarehouseParts Build(Scene scene, ForkliftLevel level)
    {
        float z0 = level.WallZ, z1 = level.WallZ + Depth, sx = level.ShutterX;
        // The building follows the shutter by half its offset, limited to 5 either way, so the
        // doorway may stand off centre. With ShutterX 8, cx is 4 and the walls run from -12 to 20;
        // with 14, the clamp gives 10, cx is 5 and they run from -11 to 21. The shutter must stay
        // well inside x0 and x1, or a front wall piece shrinks to nothing.
        float cx = Math.Clamp(sx, -HalfWidth + 6f, HalfWidth - 6f) * 0.5f;
        float x0 = cx - HalfWidth, x1 = cx + HalfWidth;
        var batch = new StaticBatch("Warehouse");
        var solids = scene.Create("WarehouseSolids");
        batch.Add(mb =>
        {
            SceneryKit.Ground(mb, new Vector3(cx, 0.005f, (z0 + z1) / 2), x1 - x0, Depth, Floor);
            // The front wall is two pieces that stop half a door width either side of the shutter,
            // which leaves the 4.4 wide opening.
            Wall(mb, new Vector3(x0, 0, z0), new Vector3(sx - DoorWidth / 2, 0, z0));
            Wall(mb, new Vector3(sx + DoorWidth / 2, 0, z0), new Vector3(x1, 0, z0));
            // The lintel closes the gap above the door: 3 high and centred at 5.5, so it spans 4
            // to 7 and meets the wall tops.
            mb.Box(new Vector3(sx, (DoorHeight + WallHeight) / 2, z0), new Vector3(DoorWidth, WallHeight - DoorHeight, 0.3f), Cladding);
            Wall(mb, new Vector3(x0, 0, z1), new Vector3(x1, 0, z1));
            Wall(mb, new Vector3(x0, 0, z0), new Vector3(x0, 0, z1));
            Wall(mb, new Vector3(x1, 0, z0), new Vector3(x1, 0, z1));
            BuildingKit.GableRoof(mb, Shapes.Pose(new Vector3(cx, WallHeight, (z0 + z1) / 2), 90f), Depth + 0.6f, x1 - x0 + 0.6f, 0.4f, 2.2f, Roof, Cladding);
            mb.Box(new Vector3(sx, DoorHeight + 0.15f, z0 - 0.2f), new Vector3(DoorWidth + 0.5f, 0.3f, 0.25f), Color.Hex("#E6B800"));
            foreach (float x in new[] { sx - DoorWidth / 2 - 0.15f, sx + DoorWidth / 2 + 0.15f })
                mb.Box(new Vector3(x, DoorHeight / 2, z0 - 0.2f), new Vector3(0.3f, DoorHeight, 0.25f), Color.Hex("#E6B800"));
            var sign = Shapes.Pose(new Vector3(sx, DoorHeight + 1.2f, z0 - 0.18f));
            Shapes.Box(mb, sign, Vector3.Zero, new Vector3(3.2f, 0.8f, 0.05f), Color.Hex("#1F5FA8"));
            for (int i = 0; i < 3; i++) Shapes.Box(mb, sign, new Vector3(-0.9f + i * 0.9f, 0, -0.03f), new Vector3(0.5f, 0.3f, 0.02f), Color.White);
            // Seeding with the level number gives a level the same stack colours on each build.
            var rng = new Random(level.Number);
            // Stacks stand along the back wall every 4 units and are 3 wide, which leaves gaps of
            // 1. The three tiers are centred at 0.5, 1.8 and 3.1, so boxes 1 high have 0.3 between
            // them.
            for (float x = x0 + 3; x < x1 - 3; x += 4f)
                for (int s = 0; s < 3; s++)
                    Shapes.Box(mb, Matrix4x4.Identity, new Vector3(x, 0.5f + s * 1.3f, z1 - 1.5f), new Vector3(3f, 1.0f, 1.4f),
                        Color.Lerp(Color.Hex("#C8A165"), Color.Hex("#9DB7C9"), (float)rng.NextDouble()));
            MarkerShapes.Frame(mb, Shapes.Pose(level.Unload.Position), 4.2f, 4.2f, 0.2f, Color.Hex("#27AE60"));
            for (int i = 0; i < 3; i++)
                MarkerShapes.GroundArrow(mb, Shapes.Pose(level.Unload.Position + new Vector3(0, 0, -1.2f + i * 1.1f)), 1f, 1.4f, Color.Hex("#27AE60"));
        });
        batch.Build(scene.Create("Scenery"));
        // These end points repeat those of the Wall calls above; change both together, or the
        // forklift will collide with something other than what is drawn.
        WallSolid(solids, new Vector3(x0, 0, z0), new Vector3(sx - DoorWidth / 2, 0, z0));
        WallSolid(solids, new Vector3(sx + DoorWidth / 2, 0, z0), new Vector3(x1, 0, z0));
        WallSolid(solids, new Vector3(x0, 0, z1), new Vector3(x1, 0, z1));
        WallSolid(solids, new Vector3(x0, 0, z0), new Vector3(x0, 0, z1));
        WallSolid(solids, new Vector3(x1, 0, z0), new Vector3(x1, 0, z1));

        var (door, shutter) = Shutter(scene, level);
        var unload = scene.Create("UnloadPoint");
        unload.Tag = LifterController.UnloadTag;
        unload.Layer = LifterController.StationLayer;
        // Raised by 1 because the collider is 2 high and centred on the object, so it reaches from
        // the unloading point's own height to 2 above it.
        unload.Transform.Position = level.Unload.Position + new Vector3(0, 1f, 0);
        // The trigger is 0.6 narrower each way than the 4.2 floor frame painted at the same spot.
        unload.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3.6f, 2f, 3.6f) });
        return new WarehouseParts(door, shutter, unload, level.Gate is { } g ? Gate(scene, g) : null);
    }

    /// <summary>
    /// Draws one straight wall between two floor points, lifting the box by half its height because
    /// boxes are placed by their centre. The run must lie along X or Z: a slanted one would keep
    /// its full length but be laid along the longer axis.
    /// </summary>
    private static void Wall(MeshBuilder mb, Vector3 from, Vector3 to)
    {
        var mid = (from + to) / 2;
        float len = Vector3.Distance(from, to);
        bool alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
        var size = alongX ? new Vector3(len, WallHeight, 0.3f) : new Vector3(0.3f, WallHeight, len);
        mb.Box(Matrix4x4.CreateTranslation(mid + new Vector3(0, WallHeight / 2, 0)), size, Cladding, Roof);
        // The darker base band is 1 high and 0.04 thicker than the wall, so it stands 0.02 proud
        // of each face and the two surfaces don't flicker.
        mb.Box(Matrix4x4.CreateTranslation(mid + new Vector3(0, 0.5f, 0)), size with { Y = 1f } + new Vector3(0.04f, 0, 0.04f), CladdingDark);
    }

    /// <summary>
    /// Gives a wall its collider by the same midpoint and axis test as Wall, but 0.4 thick where
    /// the drawn wall is 0.3.
    /// </summary>
    private static void WallSolid(SceneObject parent, Vector3 from, Vector3 to)
    {
        var mid = (from + to) / 2;
        float len = Vector3.Distance(from, to);
        bool alongX = MathF.Abs(to.X - from.X) > MathF.Abs(to.Z - from.Z);
        ForkliftYard.Solid(parent, "Wall", mid + new Vector3(0, WallHeight / 2, 0),
            alongX ? new Vector3(len, WallHeight, 0.4f) : new Vector3(0.4f, WallHeight, len));
    }

    /// <summary>
    /// The roller shutter: its depth axis is turned to point up, so shrinking its depth scale rolls it up toward the
    /// lintel; its trigger stands in front of it with the floor arrows that point at it.
    /// </summary>
    private static (SceneObject Door, openShutter Shutter) Shutter(Scene scene, ForkliftLevel level)
    {
        float z0 = level.WallZ;
        var door = scene.Create("Shutter");
        // The pivot is at the lintel, not the floor. After the quarter turn about X, local +Z
        // points up, so geometry at negative Z hangs below the pivot and shrinking the Z scale
        // pulls the lower edge upward.
        door.Transform.Position = new Vector3(level.ShutterX, DoorHeight, z0);
        door.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
        door.AddComponent(new BoxCollider { Size = new Vector3(DoorWidth, 0.2f, DoorHeight), Center = new Vector3(0, 0, -DoorHeight / 2) });
        MeshPart.Make(door, "Slats", mb =>
        {
            for (int i = 0; i < 16; i++)
            {
                // Slats fill local Z from -4 to 0 in steps of 0.25. The first is centred at
                // -3.875, which is 0.125 above the floor, and the last at -0.125, just under the
                // lintel.
                float z = -DoorHeight + (i + 0.5f) * DoorHeight / 16;
                mb.Box(new Vector3(0, 0, z), new Vector3(DoorWidth, 0.12f, DoorHeight / 16 * 0.92f), i % 2 == 0 ? ShutterGrey : ShutterGrey.Scale(0.9f));
            }
            mb.Box(new Vector3(0, -0.05f, -DoorHeight + 0.08f), new Vector3(DoorWidth, 0.2f, 0.16f), Color.Hex("#E6B800"));
        });

        var trigger = scene.Create("ShutterTrigger");
        trigger.Layer = LifterController.StationLayer;
        // With a depth of 3, the trigger covers from 4 to 1 in front of the wall, so it is reached
        // before the shutter.
        trigger.Transform.Position = new Vector3(level.ShutterX, 1f, z0 - 2.5f);
        trigger.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(DoorWidth, 2f, 3f) });
        var audio = trigger.AddComponent(new AudioSource { Clip = MachineSounds.Hydraulics, Volume = 0.6f });
        var shutter = trigger.AddComponent(new openShutter { door = door, minHeight = 0.08f, audio = audio });
        // The arrows are children of the trigger, whose centre is at height 1, so -0.97 puts them
        // 0.03 above the floor. They lie 6, 8.2 and 10.4 in front of the wall.
        for (int i = 0; i < 3; i++)
            shutter.directionObjects.Add(MeshPart.Make(trigger, "Arrow" + i, mb =>
                MarkerShapes.GroundArrow(mb, Matrix4x4.CreateTranslation(0, -0.97f, -3.5f - i * 2.2f), 1.6f, 1.6f, Color.Hex("#F2C94C"))));
        return (door, shutter);
    }

    /// <summary>The yard gate: two sliding leaves worked through the gate's "open" parameter, and the trigger in front of it.</summary>
    private static Animator Gate(Scene scene, Vector2 at)
    {
        var gate = scene.Create("YardGate");
        // The gate position is a floor point, so its Y becomes world Z.
        gate.Transform.Position = new Vector3(at.X, 0, at.Y);
        var animator = gate.AddComponent<Animator>();
        SceneObject Leaf(string name) => MeshPart.Make(gate, name, mb =>
        {
            mb.Box(new Vector3(0, 1.0f, 0), new Vector3(2.4f, 0.08f, 0.08f), Color.Hex("#E6B800"));
            mb.Box(new Vector3(0, 1.9f, 0), new Vector3(2.4f, 0.08f, 0.08f), Color.Hex("#E6B800"));
            mb.Box(new Vector3(0, 0.2f, 0), new Vector3(2.4f, 0.08f, 0.08f), Color.Hex("#E6B800"));
            for (int i = 0; i < 7; i++)
                mb.Box(new Vector3(-1.1f + i * 0.37f, 1.05f, 0), new Vector3(0.05f, 1.7f, 0.05f), i % 2 == 0 ? Color.Hex("#D32F2F") : Color.White);
        });
        var left = Leaf("LeafLeft");
        // Each leaf is 2.4 wide, so offsets of 1.25 either way leave a gap of 0.1 where they meet.
        left.Transform.LocalPosition = new Vector3(-1.25f, 0, 0);
        var right = Leaf("LeafRight");
        right.Transform.LocalPosition = new Vector3(1.25f, 0, 0);
        gate.AddComponent(new GateLeaves { Gate = animator, Left = left, Right = right });

        var trigger = scene.Create("GateTrigger");
        trigger.Tag = LifterController.WarehouseDoorTag;
        trigger.Layer = LifterController.StationLayer;
        // A depth of 5 centred 4 before the gate covers from 6.5 to 1.5 in front of it, on the low
        // Z side like the shutter's trigger.
        trigger.Transform.Position = new Vector3(at.X, 1f, at.Y - 4f);
        trigger.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(8f, 2f, 5f) });
        return animator;
    }
}
