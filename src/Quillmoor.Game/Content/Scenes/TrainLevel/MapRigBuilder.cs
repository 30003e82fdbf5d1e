/*
 * Builds a train level's route map and the button that opens it, leaving the camera, markers and
 * map screen switched off. Build makes the camera first, because its view size gives the scale
 * that widens the route line, pins and arrow. The finished objects are handed to one
 * FullScreenMapShow, whose show and hide methods are wired to the two buttons. Markers are stacked
 * by height above the track or locomotive (sidings 5.5, route 6, pins 7, arrow 12), so from
 * overhead the more important one covers the other.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// The route map of a train level: a camera looking straight down on the whole route, the route and its sidings drawn
/// bright over the land, pins on the stations, an arrow riding on the train, and the map's own screen with its close
/// button; plus the map button on the driving screen.
/// </summary>
public static class MapRigBuilder
{
    public const float Height = 900f;
    public const float MapDepth = 8f;
    private static readonly Color Route = Color.Hex("#F2C94C");
    private static readonly Color Siding = Color.Hex("#C9CED6");
    private static readonly Color Final = Color.Hex("#EB5757");
    private static readonly Color OnTheWay = Color.Hex("#2F80ED");
    private static readonly Color Arrow = Color.Hex("#27AE60");

    /// <summary>
    /// Both returned buttons already carry their map listeners. The rig must have its chosen
    /// locomotive by now, because the arrow is attached to it here.
    /// </summary>
    public static (FullScreenMapShow Map, Button Open, Button Close) Build(Scene scene, BuiltRoute route, TrainRig rig, HudParts hud)
    {
        var root = scene.Create("RouteMap");
        var map = root.AddComponent<FullScreenMapShow>();
        map.UIPanelsCanvas = hud.Canvas;
        map.MapCamera = MapCamera(root, route);
        // Markers sized to the map, so they read at the whole-route view and stay clear when zoomed in.
        float scale = map.MapCamera.GetComponent<Camera>()!.OrthographicSize / 500f;
        map.Path = Drawn(root, "Path", RouteLine(route, scale));
        map.DestinationPoint = Drawn(root, "DestinationPoint", Pins(route, scale));
        // As a child of the locomotive the arrow moves and turns with the train without update
        // code. Its mesh is therefore in locomotive space, while the path and pins use world
        // positions under a root that is not moved here.
        map.PlayerArrow = Drawn(rig.ChosenLocomotive.Owner, "PlayerArrow", ArrowMesh(scale));
        var (canvas, close) = MapScreen(scene, map);
        map.UIMapCanvas = canvas;
        var open = HudStyle.IconButton(hud.RaceBtnPanel, "MapBtn", UiFactory.TopRight, new Vector2(-260, 20), new Vector2(68, 68), Palette.Button,
            "mode-dispatcher");
        UiFactory.Label(open.Owner, "Key", "M", UiFactory.Bottom, new Vector2(0, 22), new Vector2(68, 22), 16, Palette.Text);
        open.OnClick.AddListener(map.MapShowBtn);
        return (map, open, close);
    }

    private static SceneObject MapCamera(SceneObject root, BuiltRoute route)
    {
        var points = route.Path.Points;
        // Only X and Z are measured, so the camera height does not depend on the land. A path
        // without points would make Min throw.
        var min = new Vector3(points.Min(p => p.X), 0, points.Min(p => p.Z));
        var max = new Vector3(points.Max(p => p.X), 0, points.Max(p => p.Z));
        var cam = new SceneObject("MapCamera", root);
        cam.Transform.Position = (min + max) / 2 + Vector3.UnitY * Height;
        // A quarter turn about X points the camera's forward axis straight down and puts world +Z
        // at the top of the screen, which is why Z is treated as the view's height below.
        cam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var c = cam.AddComponent<Camera>();
        // The size is half the visible height, so half the X extent is divided by the 16:9 aspect
        // before the two are compared. A route 3200 wide and 1000 deep gives max(500, 900) * 1.12
        // + 40 = 1048, and so a marker scale of about 2.1.
        c.OrthographicSize = MathF.Max((max.Z - min.Z) / 2, (max.X - min.X) / 2 / (16f / 9f)) * 1.12f + 40f;
        c.Near = 10f;
        // With the camera at 900, the clip planes at 10 and 1000 show heights from 890 down to
        // -100. Land or track outside that band would vanish from the map.
        c.Far = Height + 100f;
        c.Depth = MapDepth;
        cam.AddComponent<CameraPinchZoom>();
        cam.SetActive(false);
        return cam;
    }

    private static SceneObject Drawn(SceneObject parent, string name, Mesh mesh)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<MeshRenderer>().Mesh = mesh;
        // Starts hidden so the oversized markers do not show in the driving view.
        obj.SetActive(false);
        return obj;
    }

    private static Mesh RouteLine(BuiltRoute route, float scale)
    {
        var b = new MeshBuilder();
        Line(b, route.Path, 7f * scale, 6f, Route);
        // Sidings lie half a unit below the main line, so the route colour stays on top where they
        // join and the surfaces do not flicker.
        foreach (var j in route.Route.Junctions) Line(b, JunctionLayout.SpurPath(route.Path, j), 4.5f * scale, 5.5f, Siding);
        return b.Build();
    }

    private static void Line(MeshBuilder b, TrackPath path, float width, float up, Color color)
    {
        const float step = 8f;
        for (float s = 0; s < path.Length; s += step)
        {
            var p0 = path.PoseAt(s);
            // Each strip runs half a unit into the next so that no gap opens between them, and the
            // last is cut at the path's end. A 20-unit path gives 0 to 8.5, 8 to 16.5 and 16 to
            // 20.
            var p1 = path.PoseAt(MathF.Min(path.Length, s + step + 0.5f));
            b.Quad(p0.Offset(-width / 2, up), p1.Offset(-width / 2, up), p1.Offset(width / 2, up), p0.Offset(width / 2, up), color);
        }
    }

    private static Mesh Pins(BuiltRoute route, float scale)
    {
        var b = new MeshBuilder();
        b.Cylinder(Matrix4x4.CreateTranslation(route.Final.Target.Transform.Position + new Vector3(0, 7f, 0)), 26f * scale, 1f, 16, Final, Final);
        // A route without an intermediate station simply gets no blue pin.
        if (route.Intermediate is { } mid)
            b.Cylinder(Matrix4x4.CreateTranslation(mid.Target.Transform.Position + new Vector3(0, 7f, 0)), 20f * scale, 1f, 16, OnTheWay, OnTheWay);
        // The starting station is found by its stop distance along the path, not from a target
        // object, and its pin is the smallest and shares the siding grey.
        b.Cylinder(Matrix4x4.CreateTranslation(route.Path.PoseAt(route.Route.Start.StopAt).Position + new Vector3(0, 7f, 0)), 16f * scale, 1f, 16,
            Siding, Siding);
        return b.Build();
    }

    /// <summary>An arrow pointing along the train, high over it so it shows on the map.</summary>
    private static Mesh ArrowMesh(float scale)
    {
        var b = new MeshBuilder();
        var tip = new Vector3(0, 12f, 34f * scale);
        var left = new Vector3(-22f * scale, 12f, -22f * scale);
        var right = new Vector3(22f * scale, 12f, -22f * scale);
        var notch = new Vector3(0, 12f, -8f * scale);
        b.Triangle(tip, right, notch, Arrow);
        b.Triangle(tip, notch, left, Arrow);
        // The same two halves again with the corners in reverse order, so the flat arrow shows
        // from above whichever winding the renderer culls.
        b.Triangle(tip, notch, right, Arrow);
        b.Triangle(tip, left, notch, Arrow);
        return b.Build();
    }

    private static (SceneObject, Button) MapScreen(Scene scene, FullScreenMapShow map)
    {
        var canvas = UiFactory.Canvas(scene, "MapCanvas", sortOrder: 5);
        var card = HudStyle.Card(canvas, "Title", UiFactory.Top, new Vector2(0, 16), new Vector2(520, 64));
        Localized.Label(HudStyle.Shadowed(UiFactory.Label(card, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(500, 50), 26, Palette.Text)),
            "Route map · the game is paused", "线路图 · 游戏已暂停").Bold = true;
        var legend = HudStyle.Card(canvas, "Legend", UiFactory.Bottom, new Vector2(0, -16), new Vector2(820, 54));
        Localized.Label(HudStyle.Shadowed(UiFactory.Label(legend, "Text", "", UiFactory.Center, Vector2.Zero, new Vector2(800, 44), 19, Palette.Text)),
            "Green arrow: your train · Red: destination · Blue: station on the way · Wheel zoom · Drag pan",
            "绿色箭头：你的列车 · 红色：终点站 · 蓝色：途经车站 · 滚轮缩放 · 拖动平移");
        var close = HudStyle.IconButton(canvas, "Close", UiFactory.TopRight, new Vector2(-20, 20), new Vector2(68, 68), Palette.ButtonStop, "close");
        UiFactory.Label(close.Owner, "Key", "M / Esc", UiFactory.Bottom, new Vector2(0, 22), new Vector2(90, 22), 16, Palette.Text);
        // The map component must exist before this screen is built, since the button calls
        // straight into it.
        close.OnClick.AddListener(map.MapHideBtn);
        canvas.SetActive(false);
        return (canvas, close);
    }
}
