using Quillmoor.Engine;
using Quillmoor.Engine.Splines;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// The signal before a stretch of single line: red while the train coming the other way is still on it, green
/// once it has turned off into its spur; then the driver's warning notice goes.
/// </summary>
public sealed class SingleLineSignal : Behaviour
{
    public SplineFollower? Other;

    /// <summary>How far along its own line the other train's nose is when its last car has left the single line.</summary>
    public float ClearAt;

    public SceneObject? Red;
    public SceneObject? Green;
    public SceneObject? Notice;

    /// <summary>The volume that raises the notice; it goes too once the line is clear.</summary>
    public SceneObject? Warning;

    public bool Clear { get; private set; }

    protected override void Start() => Show();

    protected override void Update()
    {
        if (Clear || Other is null || Other.Distance < ClearAt) return;
        Clear = true;
        Notice?.SetActive(false);
        Warning?.SetActive(false);
        Show();
    }

    private void Show()
    {
        Red?.SetActive(!Clear);
        Green?.SetActive(Clear);
    }
}
