using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Driving;

/// <summary>On a "SpeedLimit" volume beside a line-side sign: shows the limit on the screen's sign for 3 s as the train passes.</summary>
public sealed class SpeedLimitNotice : Behaviour
{
    public const float ShowFor = 3f;

    public SceneObject? Sign;
    public Text? Label;
    public int Limit;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || Sign is null) return;
        if (Label is not null) Label.Content = Limit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Sign.SetActive(true);
        Invoke(HideSign, ShowFor);
    }

    public void HideSign() => Sign?.SetActive(false);
}
