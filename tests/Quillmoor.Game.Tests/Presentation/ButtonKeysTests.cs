/*
 * Checks that a single key press clicks a single button, even when that click shows another button
 * bound to the same key. The scene holds two buttons, each bound to Escape by its own ButtonKeys
 * component, and the second stays hidden until the first is clicked. Clicks are recorded by name
 * in order, so a press that carried over to the newly shown button would appear as an extra entry.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Tests.Presentation;

public class ButtonKeysTests
{
    [Fact]
    public void One_press_clicks_one_button_even_when_that_click_brings_up_another_screen_on_the_same_key()
    {
        var clicks = new List<string>();
        var rig = SceneRig.Build(scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            Button MakeButton(string name)
            {
                var o = new SceneObject(name, canvas);
                o.AddComponent<RectTransform>().At(Vector2.Zero, new Vector2(100, 100), new Vector2(80, 40));
                o.AddComponent<Image>();
                var b = o.AddComponent<Button>();
                b.OnClick.AddListener(() => clicks.Add(name));
                return b;
            }
            var first = MakeButton("Checklist skip");
            var second = MakeButton("Intro skip");
            second.Owner.SetActive(false);
            first.OnClick.AddListener(() => second.Owner.SetActive(true));
            canvas.AddComponent<ButtonKeys>().Bind(Key.Escape, first);
            scene.Create("Intro keys").AddComponent<ButtonKeys>().Bind(Key.Escape, second);
        });
        rig.Step(SceneRig.Frame);

        rig.World.Input.KeyDown(Key.Escape);
        rig.Step(SceneRig.Frame);
        rig.World.Input.KeyUp(Key.Escape);
        // The extra frames after the release give a late second click time to reach the list
        // before it is compared.
        rig.Step(SceneRig.Frame * 3);

        Assert.Equal(new[] { "Checklist skip" }, clicks);
    }
}
