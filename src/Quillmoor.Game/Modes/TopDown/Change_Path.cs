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
    public static readonly Color Shown = Color.Hex("#46D25A");

    public JunctionSwitch? path;
    public SceneObject? Right_Path;
    public SceneObject? Left_Path;

    /// <summary>Lock: while set, taps on the switch are ignored.</summary>
    public bool PathDecider;

    public GAmeManager? GMScrioptee;

    /// <summary>Padlock shown on the board while a passing train holds the switch.</summary>
    public SceneObject? LockMark;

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

    /// <summary>Keeps the blades and the padlock in step with the junction, which automatic junctions set by themselves.</summary>
    protected override void LateUpdate()
    {
        LockMark?.SetActive(PathDecider);
        if (path is null || Left_Path is null || Right_Path is null) return;
        bool branch = path.TakeBranch;
        if (Left_Path.ActiveSelf == branch && Right_Path.ActiveSelf != branch) return;
        Left_Path.SetActive(branch);
        Right_Path.SetActive(!branch);
        Paint(branch ? Left_Path : Right_Path);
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
