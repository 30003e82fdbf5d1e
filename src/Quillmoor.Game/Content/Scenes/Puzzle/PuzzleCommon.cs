/*
 * Supplies the parts the three puzzle scenes share. A scene's Build calls Managers first, for the
 * game manager, configuration and sounds, then Canvas, then DialogHost, and the two grid screens
 * finish with Keys. Keys depends on that order, because it finds the canvas by name and collects
 * the buttons of the dialog host. IconButton gives the bar buttons one size and a default colour,
 * and SoundButton builds on it.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Presentation.Keyboard;
using Quillmoor.Game.Modes.Puzzle;

namespace Quillmoor.Game.Content.Scenes.Puzzle;

/// <summary>What every puzzle scene holds: the kept manager, settings and sounds, the portrait canvas and its backdrop.</summary>
public static class PuzzleCommon
{
    /// <summary>
    /// The sound manager's isPuzzleScene test answers from this list, so a further puzzle scene has
    /// to be added here to count as one.
    /// </summary>
    public static readonly string[] SceneNames = { GameManager.PackScene, GameManager.SelectLevelScene, GameManager.BoardScene };

    public static void Managers(Scene scene)
    {
        var screen = scene.Create("PortraitScreen");
        screen.AddComponent<PortraitScreen>();

        // This object and the two after it are put together first and added to the scene last, so
        // their fields are already filled when the scene receives them. The prefab fields hold
        // methods that build a new object when called.
        var manager = new SceneObject("GameManager");
        manager.AddComponent(new GameManager
        {
            ballPrefab = PuzzleTrain.Build,
            levelCompletedDialogPrefab = PuzzleDialogs.Result,
            genericDialogprefab = PuzzleDialogs.Host,
        });
        scene.Add(manager);

        var config = new SceneObject("GameConfig");
        config.AddComponent(new GameConfig { templates = BoardTemplates.Lookup });
        scene.Add(config);

        var sounds = new SceneObject("SoundManager");
        // Created before it is attached, so that its sources can be made in the initializer; each
        // call of Source adds a child object with its own AudioSource under "SoundManager". Just
        // the music loops and plays in the music group, at a volume of 0.45.
        var manager2 = new SoundManager
        {
            clickSound = Source(sounds, "Click", UiSounds.Click),
            moveTileSound = Source(sounds, "MoveTile", PuzzleSounds.Move),
            star1Sound = Source(sounds, "Star1", PuzzleSounds.Star(0)),
            star2Sound = Source(sounds, "Star2", PuzzleSounds.Star(1)),
            star3Sound = Source(sounds, "Star3", PuzzleSounds.Star(2)),
            pathCompletedSound = Source(sounds, "PathCompleted", PuzzleSounds.Path),
            hintSound = Source(sounds, "Hint", PuzzleSounds.Hint),
            scoreSound = Source(sounds, "Score", PuzzleSounds.Score),
            goalSound = Source(sounds, "Goal", PuzzleSounds.Goal),
            music = Source(sounds, "Music", PuzzleSounds.Music, loop: true, volume: 0.45f, group: AudioGroup.Music),
            isPuzzleScene = name => SceneNames.Contains(name),
        };
        sounds.AddComponent(manager2);
        scene.Add(sounds);
    }

    private static AudioSource Source(SceneObject parent, string name, AudioClip clip, bool loop = false, float volume = 1f,
        AudioGroup group = AudioGroup.Effects) =>
        new SceneObject(name, parent).AddComponent(new AudioSource { Clip = clip, Loop = loop, Volume = volume, Group = group });

    /// <summary>The portrait canvas with a bright sky-to-meadow backdrop.</summary>
    public static SceneObject Canvas(Scene scene, bool backdrop)
    {
        scene.Render.Sky = PuzzleLook.Sky;
        var canvas = UiFactory.Canvas(scene, "Canvas", portrait: true);
        // The board scene stops here and keeps a transparent canvas, so that its 3D view stays
        // visible.
        if (!backdrop) return canvas;
        UiFactory.FullPanel(canvas, "Sky", PuzzleLook.ScreenTop);
        var meadow = UiFactory.EdgeBar(canvas, "Meadow", 1, 460, PuzzleLook.ScreenBottom);
        meadow.RaycastTarget = false;
        // Each entry is a centre, a radius and an opacity. The panel is placed by its top-left
        // corner, so the radius is subtracted: the first cloud, centred at (120, 180) with radius
        // 90, starts at (30, 90) and is 180 wide.
        foreach (var (x, y, r, alpha) in new[] { (120f, 180f, 90f, 0.18f), (600f, 120f, 60f, 0.22f), (560f, 420f, 110f, 0.12f), (90f, 980f, 70f, 0.2f), (640f, 1100f, 80f, 0.18f) })
        {
            var cloud = UiFactory.Panel(canvas, "Cloud", UiFactory.TopLeft, new Vector2(x - r, y - r), new Vector2(2 * r, 2 * r),
                new Engine.Rendering.Color(1, 1, 1, alpha), ImageShape.Circle);
            cloud.GetComponent<Image>()!.RaycastTarget = false;
        }
        return canvas;
    }

    /// <summary>A round icon button at a corner of the top bar.</summary>
    public static Button IconButton(SceneObject parent, string name, string icon, Vector2 anchor, Vector2 offset, Action onClick,
        Engine.Rendering.Color? color = null) =>
        UiFactory.Button(parent, name, "", anchor, offset, new Vector2(96, 96), onClick, color ?? PuzzleLook.Orange, icon);

    /// <summary>
    /// The button is made with an empty click action because its script needs the "Icon" child,
    /// which exists only once the button does. The real handler is attached afterwards. The script
    /// type is written with its namespace because this method has the same name.
    /// </summary>
    public static void SoundButton(SceneObject parent, Vector2 anchor, Vector2 offset)
    {
        var button = IconButton(parent, "SoundButton", "sound", anchor, offset, () => { });
        var script = button.Owner.AddComponent(new Modes.Puzzle.SoundButton { icon = button.Owner.FindChild("Icon")!.GetComponent<Image>() });
        button.OnClick.AddListener(script.ToggleSoundButton);
        button.Owner.AddComponent<ButtonKeys>().Bind(Key.M, button).Describe(button, "sound on / off");
    }

    /// <summary>Keyboard for a grid screen: arrows and Enter over the grid, Esc back; an open dialog takes the keys first.</summary>
    public static MenuKeyLayer Keys(Scene scene, SceneObject dialogHost, int columns, Action back)
    {
        var keys = scene.Create("Keys").AddComponent<MenuKeys>();
        // Goes into the list before the grid, so that an open dialog gets the keys first. Its
        // targets are collected once from the still hidden dialogs, and Esc cancels the dialog.
        var dialogs = new MenuKeyLayer
        {
            Root = dialogHost,
            Targets = dialogHost.GetComponentsInChildren<Button>(true).Select(b => new MenuKeyTarget(b)).ToList(),
            Columns = 2,
            Back = () => GameManager.instance?.CancelDialog(),
        };
        // The canvas is looked up by the name "Canvas", so Canvas must have run before. This layer
        // is returned without targets, for the caller to pass on to the component that creates the
        // grid's buttons.
        var grid = new MenuKeyLayer { Root = scene.World.FindIncludingInactive("Canvas"), Columns = columns, Back = back };
        keys.Layers.Add(dialogs);
        keys.Layers.Add(grid);
        return grid;
    }

    /// <summary>
    /// Call this after the rest of the canvas is built, as the scenes do, so that the host is the
    /// canvas's last child. It is returned inactive.
    /// </summary>
    public static SceneObject DialogHost(SceneObject canvas)
    {
        var host = PuzzleDialogs.Host();
        host.SetParent(canvas, false);
        host.SetActive(false);
        return host;
    }
}
