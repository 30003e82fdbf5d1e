/*
 * Checks how anchors, pivots and canvas scaling turn a RectTransform into a rectangle, and that
 * touches agree with it. Rectangles are in canvas units with y growing downward, while taps are in
 * screen pixels, so tests multiply by the canvas scale to pass from one to the other.
 */
using System.Numerics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Tests.UI;

public class AnchorTests
{
    /// <summary>
    /// These mix shapes wider and narrower than 1280 x 720, so the canvas size in units differs
    /// between rows.
    /// </summary>
    public static TheoryData<int, int> Screens => new()
    {
        { 1280, 720 },
        { 1920, 1080 },
        { 1280, 1024 },
        { 800, 600 },
        { 2560, 720 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_button_anchored_to_the_bottom_right_corner_sits_there_on_any_screen(int width, int height)
    {
        var ui = UiWorld.Create(width, height);
        var obj = new SceneObject("corner", ui.CanvasObject);
        obj.AddComponent(new RectTransform().At(Vector2.One, new Vector2(-20, -30), new Vector2(100, 50)));
        obj.AddComponent<Image>();
        int clicks = 0;
        obj.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        var canvas = ui.CanvasObject.GetComponent<Canvas>()!;
        var screen = new Vector2(width, height);
        float scale = canvas.ScaleFor(screen);
        var rect = ui.Ui.RectOf(obj.GetComponent<RectTransform>()!);
        var size = canvas.SizeFor(screen);
        // The box's own bottom right corner is placed at the offset, so its left edge is 20 + 100
        // = 120 units from the right and its top 30 + 50 = 80 from the bottom.
        Assert.Equal(size.X - 120, rect.X, 3);
        Assert.Equal(size.Y - 80, rect.Y, 3);

        // Pixels of the button's corner region, just inside and just outside its screen rectangle.
        var insideCorner = new Vector2(width - 21 * scale, height - 31 * scale);
        var outsideCorner = new Vector2(width - 19 * scale, height - 29 * scale);
        // The miss is tapped first, so a stray click would show up as a count of 1 before the real
        // hit.
        ui.Tap(outsideCorner);
        Assert.Equal(0, clicks);
        ui.Tap(insideCorner);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(640, 360, 0.5f)]
    public void The_reference_layout_scales_evenly_with_a_screen_of_the_same_shape(int width, int height, float scale)
    {
        var canvas = new Canvas();
        Assert.Equal(scale, canvas.ScaleFor(new Vector2(width, height)), 4);
        // Dividing the pixels by the scale gives the reference layout back: 1920 / 1.5 = 1280 and
        // 1080 / 1.5 = 720.
        var size = canvas.SizeFor(new Vector2(width, height));
        Assert.Equal(1280, size.X, 2);
        Assert.Equal(720, size.Y, 2);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_with_insets_and_pivot()
    {
        var ui = UiWorld.Create(1920, 1080);
        var panel = new SceneObject("panel", ui.CanvasObject);
        panel.AddComponent(new RectTransform().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300)));
        var bar = new SceneObject("bar", panel);
        var rt = bar.AddComponent(new RectTransform
        {
            AnchorMin = new Vector2(0, 1),
            AnchorMax = new Vector2(1, 1),
            Pivot = new Vector2(0.5f, 1),
            SizeDelta = new Vector2(-20, 40),
            AnchoredPosition = new Vector2(0, -10),
        });

        var rect = ui.Ui.RectOf(rt);

        // The panel spans x 440 to 840 and y 210 to 510 in a 1280 x 720 layout. The bar is 400 -
        // 20 = 380 wide and 40 high. Its bottom centre sits at (640, 510 - 10), giving x = 640 -
        // 190 = 450 and y = 500 - 40 = 460.
        Assert.Equal(new UiRect(450, 460, 380, 40), rect);
    }
}
