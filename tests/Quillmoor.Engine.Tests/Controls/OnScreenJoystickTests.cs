/*
 * Checks that an on-screen joystick turns pointer drags and held keys into two input axes. Build
 * lays out a canvas, a stick and its knob, and Touch feeds one pointer state and steps one frame.
 * The tests then read the axes from world.Input, and for drags the knob's position too. A drag has
 * to begin with a press on the stick, so it takes at least two Touch calls.
 */
using System.Numerics;
using Quillmoor.Engine.Controls;
using Quillmoor.Engine.Tests.Core;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.Controls;

public class OnScreenJoystickTests
{
    private const string X = "HorizontalFork", Y = "VerticalFork";

    /// <summary>A stick of 200 units square centred at (1000, 500) of a 1280×720 canvas, 80 units of travel.</summary>
    private static (World World, OnScreenJoystick Stick) Build()
    {
        OnScreenJoystick? stick = null;
        var world = TestWorld.Create(s =>
        {
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var stickObj = new SceneObject("Stick", canvas);
            // The position is that of the corner: 900 + 200 / 2 and 400 + 200 / 2 give the centre
            // at (1000, 500) that the tests press.
            stickObj.AddComponent<RectTransform>().At(Vector2.Zero, new Vector2(900, 400), new Vector2(200, 200), Vector2.Zero);
            stickObj.AddComponent(new Image());
            var knob = new SceneObject("Knob", stickObj);
            // Anchored to the middle of the stick, the knob has an AnchoredPosition that is its
            // offset from rest.
            var knobRect = knob.AddComponent<RectTransform>().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
            stick = stickObj.AddComponent(new OnScreenJoystick
            {
                HorizontalAxis = X, VerticalAxis = Y, Knob = knobRect, Range = 80f,
                UpKey = Key.R, DownKey = Key.F, LeftKey = Key.Q, RightKey = Key.E,
            });
        });
        // The screen gets the canvas size before the first frames run, so pointer positions can be
        // given in canvas units.
        world.Device.ScreenWidth = 1280;
        world.Device.ScreenHeight = 720;
        world.Run(0.1f);
        return (world, stick!);
    }

    /// <summary>
    /// The pointer state only reaches the stick when a frame is stepped, so each call is one frame
    /// of a gesture.
    /// </summary>
    private static void Touch(World world, Vector2 at, bool down)
    {
        world.Input.Pointer(at, down);
        world.Step(TestWorld.Frame);
    }

    /// <summary>
    /// Pointer y grows downwards and the vertical axis upwards, so dy 40 of 80 reads -0.5. The
    /// offset is limited by its length, not per axis: (80, 80) is about 113 long, is cut to 80 and
    /// reads 0.7071 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f, 0f, 1f)]      // dragged up: vertical +1
    [InlineData(0f, 40f, 0f, -0.5f)]    // half way down
    [InlineData(-200f, 0f, -1f, 0f)]    // past the rim: held at a full push
    [InlineData(80f, 80f, 0.7071f, -0.7071f)] // diagonal: inside the circle
    public void Dragging_the_knob_sets_both_axes_from_its_offset(float dx, float dy, float x, float y)
    {
        var (world, stick) = Build();
        var centre = new Vector2(1000, 500);
        // The press lands on the centre first, since only a touch that begins on the stick may
        // drag it.
        Touch(world, centre, true);
        Touch(world, centre + new Vector2(dx, dy), true);

        Assert.Equal(x, world.Input.GetAxis(X), 3);
        Assert.Equal(y, world.Input.GetAxis(Y), 3);
        Assert.True(stick.IsHeld);
        var knob = stick.Knob!.AnchoredPosition;
        // The knob stays within the travel: a drag of -200 leaves it at -80. Its y is the axis
        // with the sign turned back.
        Assert.Equal(x * 80f, knob.X, 1);
        Assert.Equal(-y * 80f, knob.Y, 1);

        Touch(world, centre + new Vector2(dx, dy), false);
        // The axes are read after a second frame with the pointer up, so they need not be zero in
        // the release frame itself.
        Touch(world, centre + new Vector2(dx, dy), false);
        Assert.Equal(0f, world.Input.GetAxis(X));
        Assert.Equal(0f, world.Input.GetAxis(Y));
    }

    [Fact]
    public void A_touch_that_begins_off_the_stick_does_not_move_it()
    {
        var (world, _) = Build();
        Touch(world, new Vector2(300, 300), true);
        // This point is on the stick, 80 above its centre, and would read 1 had the press begun
        // there.
        Touch(world, new Vector2(1000, 420), true);
        Assert.Equal(0f, world.Input.GetAxis(Y));
    }

    [Theory]
    [InlineData(Key.R, 0f, 1f)]
    [InlineData(Key.F, 0f, -1f)]
    [InlineData(Key.Q, -1f, 0f)]
    [InlineData(Key.E, 1f, 0f)]
    public void Held_keys_push_the_stick_fully_and_letting_go_centres_it(Key key, float x, float y)
    {
        var (world, _) = Build();
        world.Input.KeyDown(key);
        world.Step(TestWorld.Frame);
        // One frame is enough for the exact full value, so keys do not ramp up.
        Assert.Equal(x, world.Input.GetAxis(X));
        Assert.Equal(y, world.Input.GetAxis(Y));
        world.Input.KeyUp(key);
        world.Step(TestWorld.Frame);
        Assert.Equal(0f, world.Input.GetAxis(X));
        Assert.Equal(0f, world.Input.GetAxis(Y));
    }

    [Fact]
    public void A_hidden_stick_reads_zero_and_ignores_its_keys()
    {
        var (world, stick) = Build();
        world.Input.KeyDown(Key.R);
        world.Step(TestWorld.Frame);
        // The key is still down when the stick is hidden, so the zero must come from hiding; the
        // second frame shows that the held key is not picked up again.
        stick.Owner.SetActive(false);
        world.Step(TestWorld.Frame);
        Assert.Equal(0f, world.Input.GetAxis(Y));
        world.Step(TestWorld.Frame);
        Assert.Equal(0f, world.Input.GetAxis(Y));
    }
}
