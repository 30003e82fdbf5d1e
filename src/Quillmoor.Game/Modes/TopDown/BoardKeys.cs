using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>
/// The board without a mouse: Tab and Shift+Tab move a focus ring over the signals and switches of the level
/// being played (left to right), Enter taps the focused one. Keys do nothing while the game stands still
/// (paused, a panel or a hint card up).
/// </summary>
public class BoardKeys : Behaviour, Presentation.Keyboard.IKeyHelp
{
    public GAmeManager? Manager;
    public SceneObject? FocusRing;

    private int _focus = -1;
    private SceneObject? _level;

    public IBoardTappable? Focused { get; private set; }

    protected override void Update()
    {
        var level = Manager?.CurrentLevelObject;
        if (!ReferenceEquals(level, _level))
        {
            _level = level;
            _focus = -1;
        }
        var pieces = Pieces(level);
        if (Time.TimeScale > 0f && pieces.Count > 0)
        {
            if (Input.WasPressed(Key.Tab))
            {
                bool back = Input.AnyHeld(Key.LeftShift, Key.RightShift);
                _focus = _focus < 0 ? (back ? pieces.Count - 1 : 0) : (_focus + (back ? -1 : 1) + pieces.Count) % pieces.Count;
            }
            if (Input.WasPressed(Key.Enter) && _focus >= 0 && _focus < pieces.Count) pieces[_focus].Tap();
        }
        Focused = _focus >= 0 && _focus < pieces.Count ? pieces[_focus] : null;
        BoardPointer.ShowRing(FocusRing, Time.TimeScale > 0f ? Focused : null);
    }

    public void AddHelp(List<(string Keys, string Does)> lines)
    {
        if (Time.TimeScale <= 0f || Pieces(Manager?.CurrentLevelObject).Count == 0) return;
        lines.Add(("Tab / Shift+Tab", "move the ring over the signals and switches"));
        lines.Add(("Enter", "set the ringed signal or switch"));
    }

    /// <summary>The level's signals and switches in focus order: left to right, then top to bottom.</summary>
    public static List<IBoardTappable> Pieces(SceneObject? level)
    {
        if (level is null) return new List<IBoardTappable>();
        return level.GetComponentsInChildren<IBoardTappable>()
            .OrderBy(p => ((Component)p).Owner.Transform.Position.X)
            .ThenBy(p => ((Component)p).Owner.Transform.Position.Z)
            .ToList();
    }
}
