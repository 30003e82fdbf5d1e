using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Crane;

/// <summary>A pointing hand over the controls that goes away 3 s after the scene starts.</summary>
public sealed class ControllingHandAnimation : Behaviour
{
    public const float ShowSeconds = 3f;

    protected override void Start() => Invoke(Hide, ShowSeconds);

    private void Hide() => Owner.SetActive(false);
}
