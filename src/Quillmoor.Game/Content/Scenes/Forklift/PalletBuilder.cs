using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Modes.Forklift;

namespace Quillmoor.Game.Content.Scenes.Forklift;

/// <summary>Pallets with their load of boxes, the station marks painted on the ground and the lift positions.</summary>
public static class PalletBuilder
{
    public const float Length = 1.2f, Width = 1.0f, Deck = 0.15f;

    /// <summary>How far the forklift drives from a pick-up mark before its forks are fully under the pallet.</summary>
    public const float PickRun = 1.2f;

    /// <summary>How far the forklift drives from a drop mark before the pallet is over its lift position.</summary>
    public const float DropRun = 1.0f;

    private static readonly Color Wood = Color.Hex("#B07D48");
    private static readonly Color WoodDark = Color.Hex("#8A5F33");
    private static readonly Color[] Cartons = [Color.Hex("#C8A165"), Color.Hex("#D9B77E"), Color.Hex("#B38B52")];
    private static readonly Color Wrap = Color.Hex("#DDE7EE");

    public static Vector3 PalletSpot(Spot pick) => pick.Ahead(ForkliftModel.PalletOnForks + PickRun);

    public static Vector3 LiftSpot(Spot drop, float shelf) => drop.Ahead(ForkliftModel.PalletOnForks + DropRun) + new Vector3(0, shelf, 0);

    /// <summary>A pallet resting on the ground; its origin is the middle of its underside, its length along its local z.</summary>
    public static SceneObject Pallet(Scene scene, string name, Vector3 at, Quaternion rotation, int seed)
    {
        var pallet = scene.Create(name);
        pallet.Layer = LifterController.PalletLayer;
        pallet.Transform.Position = at;
        pallet.Transform.Rotation = rotation;
        pallet.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(Width, 0.16f, Length), Center = new Vector3(0, 0.08f, 0) });
        MeshPart.Make(pallet, "Mesh", mb => Mesh(mb, seed));
        var solid = new SceneObject("Solid", pallet) { Layer = LifterController.PalletLayer };
        solid.AddComponent(new BoxCollider { Size = new Vector3(Width, 1.0f, Length), Center = new Vector3(0, 0.5f, 0) });
        return pallet;
    }

    private static void Mesh(MeshBuilder mb, int seed)
    {
        var p = Matrix4x4.Identity;
        foreach (float x in new[] { -0.42f, 0f, 0.42f })
            Shapes.Box(mb, p, new Vector3(x, 0.06f, 0), new Vector3(0.14f, 0.1f, Length), WoodDark);
        for (int i = 0; i < 5; i++)
            Shapes.Box(mb, p, new Vector3(0, 0.13f, -0.5f + i * 0.25f), new Vector3(Width, 0.03f, 0.16f), Wood);
        var rng = new Random(seed);
        for (int layer = 0; layer < 2; layer++)
            for (int ix = 0; ix < 2; ix++)
                for (int iz = 0; iz < 2; iz++)
                {
                    var c = Cartons[rng.Next(Cartons.Length)];
                    Shapes.Box(mb, p, new Vector3(-0.24f + ix * 0.48f, 0.36f + layer * 0.4f, -0.29f + iz * 0.58f), new Vector3(0.46f, 0.38f, 0.56f), c, c.Scale(1.08f));
                    Shapes.Box(mb, p, new Vector3(-0.24f + ix * 0.48f, 0.555f + layer * 0.4f, -0.29f + iz * 0.58f), new Vector3(0.1f, 0.01f, 0.57f), Color.Hex("#8E6B3A"));
                }
        Shapes.Box(mb, p, new Vector3(0, 0.5f, 0), new Vector3(Width * 0.98f, 0.06f, Length * 0.99f), Wrap);
    }

    /// <summary>A station mark: a trigger at the forklift's riding height, painted on the ground with an arrow toward its pallet.</summary>
    public static SceneObject Mark(SceneObject parent, string name, string tag, Spot spot, Color paint)
    {
        var mark = new SceneObject(name, parent) { Tag = tag, Layer = LifterController.StationLayer };
        mark.Transform.Position = spot.Position with { Y = ForkliftModel.RideHeight };
        mark.Transform.Rotation = spot.Rotation;
        mark.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2.2f, 2f, 2.2f) });
        MeshPart.Make(mark, "Paint", mb =>
        {
            var down = Matrix4x4.CreateTranslation(0, -ForkliftModel.RideHeight, 0);
            MarkerShapes.Frame(mb, down, 1.9f, 2.8f, 0.14f, paint);
            MarkerShapes.GroundArrow(mb, Matrix4x4.CreateTranslation(0, 0, 1.9f) * down, 1.4f, 0.9f, paint);
        });
        return mark;
    }

    /// <summary>A floating arrow pointing down at a spot, bobbing above it.</summary>
    public static SceneObject Arrow(SceneObject parent, string name, Vector3 at, Color color)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.Position = at;
        var arrow = MeshPart.Make(holder, "Arrow", mb => MarkerShapes.DownArrow(mb, 0.7f, color));
        arrow.AddComponent<BobbingMarker>();
        return holder;
    }

    /// <summary>A lift position: the trigger the pallet must meet and the outline of the bay, hidden until its pallet is picked up.</summary>
    public static SceneObject LiftPosition(Scene scene, string name, Vector3 at, Quaternion rotation, Color paint)
    {
        var lift = scene.Create(name);
        lift.Tag = Palletload.LiftTag;
        lift.Layer = LifterController.LiftLayer;
        lift.Transform.Position = at;
        lift.Transform.Rotation = rotation;
        lift.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.0f, 0.5f, 0.6f), Center = new Vector3(0, 0.25f, 0) });
        MeshPart.Make(lift, "Outline", mb => MarkerShapes.Frame(mb, Matrix4x4.Identity, Width + 0.3f, Length + 0.3f, 0.1f, paint, 0.03f));
        lift.SetActive(false);
        return lift;
    }
}
