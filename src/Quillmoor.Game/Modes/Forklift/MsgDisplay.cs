using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Forklift;

/// <summary>A text panel hidden at start and shown for 3 s by <see cref="MSG_SHOW"/>.</summary>
public sealed class MsgDisplay : Behaviour
{
    public const float ShowSeconds = 3f;

    public SceneObject? textpanel;

    protected override void Start() => textpanel?.SetActive(false);

    public void MSG_SHOW()
    {
        textpanel?.SetActive(true);
        Invoke(Hide, ShowSeconds);
    }

    private void Hide() => textpanel?.SetActive(false);
}
