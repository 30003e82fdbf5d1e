using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Splines;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>
/// A tappable track switch: sets its junction's use-junction flag and shows the way it sends trains, the
/// shown blade coloured green. Taps are ignored while a train holds the switch locked (<see cref="PathDecider"/>).
/// </summary>
public class Change_Path : Behaviour, IBoardTappable
{
    public static readonly Color Shown = new(70, 200, 90);

    public JunctionSwitch? path;
    public SceneObject? Right_Path;
    public SceneObject? Left_Path;

    /// <summary>Lock: while set, taps on the switch are ignored.</summary>
    public bool PathDecider;

    public GAmeManager? GMScrioptee;

    /// <summary>The switch sends trains onto the branch.</summary>
    public bool OnBranch => path?.TakeBranch ?? false;

    protected override void Start()
    {
        GMScrioptee = World.FindObjectOfType<GAmeManager>();
        PathDecider = false;
        Left_Path?.SetActive(false);
        Right_Path?.SetActive(true);
        Paint(Right_Path);
    }

    /// <summary>A direct tap on the switch.</summary>
    public void Tap() => Toggle(direct: true);

    /// <summary>The touch route's tap on the switch.</summary>
    public void pathChangeClicked() => Toggle(direct: false);

    /// <summary>Clears the lock.</summary>
    public void Pathdecider_delay() => PathDecider = false;

    private void Toggle(bool direct)
    {
        if (PathDecider || path is null) return;
        if (path.TakeBranch)
        {
            path.TakeBranch = false;
            Paint(Right_Path);
            Right_Path?.SetActive(true);
            Left_Path?.SetActive(false);
        }
        else
        {
            path.TakeBranch = true;
            Paint(Left_Path);
            Left_Path?.SetActive(true);
            Right_Path?.SetActive(false);
            if (direct) GMScrioptee?.pathchangetutortrig?.SetActive(false);
        }
    }

    private static void Paint(SceneObject? blade)
    {
        if (blade is null) return;
        foreach (var r in blade.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.Tint = Shown;
    }
}
