using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Forklift;

/// <summary>A text panel hidden at start and shown for 3 s by <see cref="MSG_SHOW"/> or its key.</summary>
public sealed class MsgDisplay : Behaviour
{
    public const float ShowSeconds = 3f;

    public SceneObject? textpanel;

    /// <summary>The key that shows the panel, as the help button's corner says.</summary>
    public Key ShowKey = Key.F1;

    protected override void Start() => textpanel?.SetActive(false);

    protected override void Update()
    {
        if (Time.TimeScale > 0 && Input.WasPressed(ShowKey)) MSG_SHOW();
    }

    public void MSG_SHOW()
    {
        CancelInvoke(nameof(Hide));
        textpanel?.SetActive(true);
        Invoke(Hide, ShowSeconds);
    }

    private void Hide() => textpanel?.SetActive(false);
}
