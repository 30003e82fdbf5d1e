/*
 * Gives UI tests a ready world plus short calls for building widgets and feeding input. Create
 * makes the world and its canvas, Widget and Button hang objects below it, and the input helpers
 * queue an event and then step the world, so their effect is visible when they return. Tests that
 * need several events in one frame use World.Input themselves.
 */
using System.Numerics;
using Quillmoor.Engine.Tests.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

/// <summary>A world with one canvas and a mouse that presses, drags and releases in screen pixels.</summary>
internal sealed class UiWorld
{
    private UiWorld(World world, SceneObject canvas)
    {
        World = world;
        CanvasObject = canvas;
    }

    public World World { get; }

    public SceneObject CanvasObject { get; }

    public UiSystem Ui => World.GetSystem<UiSystem>();

    /// <summary>
    /// At the default 1280 by 720 the tests use the same numbers for canvas units and screen
    /// pixels.
    /// </summary>
    public static UiWorld Create(int screenWidth = 1280, int screenHeight = 720)
    {
        var world = TestWorld.Create();
        world.Device.ScreenWidth = screenWidth;
        world.Device.ScreenHeight = screenHeight;
        return new UiWorld(world, AddCanvas(world, "Canvas", 0));
    }

    /// <summary>
    /// A further canvas made here does not replace CanvasObject, so pass it to Widget as the parent
    /// to build on it.
    /// </summary>
    public static SceneObject AddCanvas(World world, string name, int sortOrder)
    {
        var obj = world.Add(new SceneObject(name));
        obj.AddComponent(new Canvas { SortOrder = sortOrder });
        return obj;
    }

    /// <summary>A widget with an image, placed by its centre in canvas units from the parent's top left.</summary>
    public SceneObject Widget(string name, Vector2 centre, Vector2 size, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent ?? CanvasObject);
        obj.AddComponent(new RectTransform().At(Vector2.Zero, centre, size, new Vector2(0.5f, 0.5f)));
        obj.AddComponent<Image>();
        return obj;
    }

    public Button Button(string name, Vector2 centre, Vector2 size, SceneObject? parent = null) =>
        Widget(name, centre, size, parent).AddComponent<Button>();

    public void Press(Vector2 screen) => Pointer(screen, true);

    /// <summary>
    /// Sends the same event as Press; it counts as a drag only because the pointer is already down.
    /// </summary>
    public void DragTo(Vector2 screen) => Pointer(screen, true);

    public void Release(Vector2 screen) => Pointer(screen, false);

    public void Tap(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    /// <summary>
    /// The key is down for one frame, and a second frame sees it released.
    /// </summary>
    public void Key(Key key)
    {
        World.Input.KeyDown(key);
        World.Step(TestWorld.Frame);
        World.Input.KeyUp(key);
        World.Step(TestWorld.Frame);
    }

    public void Type(string text)
    {
        // The characters are queued together and handled in a single frame.
        foreach (var c in text) World.Input.Type(c);
        World.Step(TestWorld.Frame);
    }

    private void Pointer(Vector2 screen, bool down)
    {
        World.Input.Pointer(screen, down);
        World.Step(TestWorld.Frame);
    }
}
