using System.Reflection;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content;
using Quillmoor.Game.Content.Scenes.Splash;
using Quillmoor.Game.Context;
using Quillmoor.Game.Presentation.Keyboard;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.NewPlayer;

/// <summary>Every button a scene shows can also be pressed from the keyboard.</summary>
public class KeyReachTests
{
    public static IEnumerable<object[]> Scenes => BuildList.All().Select(s => new object[] { s.BuildIndex, s.Name });

    /// <summary>
    /// Climbs to the root first and adds names on the way back, so a Card under Panel under Canvas
    /// gives "Canvas/Panel/Card".
    /// </summary>
    private static string PathOf(SceneObject o) => o.Parent is { } p ? PathOf(p) + "/" + o.Name : o.Name;

    /// <summary>The buttons a key handler presses: its button fields, lists and key bindings, and a menu's focus targets.</summary>
    private static IEnumerable<Button> ButtonsOf(object handler)
    {
        // A menu lists its buttons by layer and target, and either button of a target may be null.
        // It ends here, without the field scan below.
        if (handler is MenuKeys menu)
        {
            foreach (var target in menu.Layers.SelectMany(l => l.Targets))
                foreach (var b in new[] { target.Open, target.Locked }) if (b is not null) yield return b;
            yield break;
        }
        // The field's value decides the case, so a null field matches none and is passed over. A
        // handler that keeps buttons in another shape, such as a dictionary, needs a case here.
        // GetFields does not return private fields declared on a base class.
        foreach (var field in handler.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            switch (field.GetValue(handler))
            {
                case Button b: yield return b; break;
                case IEnumerable<Button> list: foreach (var b in list) yield return b; break;
                case IEnumerable<(Key, Button)> bound: foreach (var (_, b) in bound) yield return b; break;
            }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_shown_button_has_a_key(int buildIndex, string name)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        prefs.SetInt(PrefKeys.PlayerName, 1);
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), Store = prefs });
        game.Step(9f);
        // Handlers on inactive objects count as well. One found by both searches does no harm,
        // because the set holds each button once.
        var handlers = game.World.FindObjectsOfType<IKeyHelp>(includeInactive: true).Cast<object>()
            .Concat(game.World.FindObjectsOfType<Engine.Vehicles.VehiclePedals>(includeInactive: true).Cast<object>());
        var reached = handlers.SelectMany(ButtonsOf).ToHashSet();
        // A button counts as shown when it is interactable, live and has a shown Graphic on its
        // own object; one without that Graphic is left out.
        var missing = game.FindAll<Button>()
            .Where(b => b.Interactable && b.IsLive && b.GetComponent<Graphic>() is { IsShown: true })
            .Where(b => !reached.Contains(b))
            .Where(b => !PathOf(b.Owner).StartsWith(SplashScene.AdsManagerName + "/", StringComparison.Ordinal)) // the advert cards answer keys themselves
            .Where(b => b.Owner.Name is not ("BackButton" or "HomeButton")) // Esc takes their step
            .Select(b => $"{PathOf(b.Owner)} ({ButtonKeys.CaptionOf(b)})")
            .ToList();
        Assert.True(missing.Count == 0, $"{name} shows buttons no key presses:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void I_shows_the_forklift_controls_card()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = SceneMap.ForkliftIndex(1).ToString(System.Globalization.CultureInfo.InvariantCulture), Store = prefs });
        game.Step(8f);
        Assert.False(game.IsActive("Canvas/HelpPanel"));
        game.Key(Key.I);
        game.Frames(2);
        Assert.True(game.IsActive("Canvas/HelpPanel"), "I did not show the controls card");
    }
}
