/*
 * Fills a scene with one centred card that names what is planned there and offers a button back to
 * the menu. For captures the two texts in a delegate, and Build does the work once that delegate
 * is given a scene. The PlaceholderScreen on the canvas handles both the button and the Esc and
 * Enter keys.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;

namespace Quillmoor.Game.Content.Scenes.Placeholder;

/// <summary>A clear stand-in for a scene still being built: what it will hold, and a way back to the menu.</summary>
public static class PlaceholderScene
{
    public static Action<Scene> For(string title, string willHold) => scene => Build(scene, title, willHold);

    public static void Build(Scene scene, string title, string willHold)
    {
        scene.Render.Sky = Palette.Backdrop;
        var canvas = UiFactory.Canvas(scene);
        var screen = canvas.AddComponent<PlaceholderScreen>();
        UiFactory.FullPanel(canvas, "Backdrop", Palette.Backdrop);
        var card = UiFactory.Panel(canvas, "Card", UiFactory.Center, Vector2.Zero, new Vector2(760, 380), Palette.Panel);
        UiFactory.Label(card, "Title", title, UiFactory.Top, new Vector2(0, 40), new Vector2(700, 60), 44, Palette.Accent);
        UiFactory.Label(card, "Coming", "Coming soon", UiFactory.Top, new Vector2(0, 105), new Vector2(700, 36), 26, Palette.TextDim);
        UiFactory.Label(card, "Holds", willHold, UiFactory.Center, new Vector2(0, 10), new Vector2(680, 110), 24, Palette.Text);
        UiFactory.Button(card, "BackButton", "Back to menu", UiFactory.Bottom, new Vector2(0, -40), new Vector2(300, 64),
            screen.BackToMenu, Palette.ButtonGo, "home");
        // Offsets grow downwards, so -12 lifts this line off the card's bottom edge: with its
        // height of 26 it ends 38 up, just below the button, which starts at 40.
        UiFactory.Label(card, "KeyHint", "or press Esc / Enter", UiFactory.Bottom, new Vector2(0, -12), new Vector2(400, 26), 18,
            Palette.TextDim);
    }
}
