using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Forklift;

/// <summary>A short message that hides itself 2 s after it is shown.</summary>
public sealed class NotEnughMsg : Behaviour
{
    public const float ShowSeconds = 2f;

    protected override void OnEnable() => Invoke(Hide, ShowSeconds);

    private void Hide() => Owner.SetActive(false);
}
