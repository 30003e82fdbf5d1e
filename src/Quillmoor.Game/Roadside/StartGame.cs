using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Roadside;

/// <summary>A start countdown: whole seconds left, gone once under one second (the count runs on unseen).</summary>
public sealed class StartGame : Behaviour
{
    public float timeLeft = 3f;
    public Text? startText;

    protected override void Update()
    {
        timeLeft -= Time.DeltaTime;
        if (startText is null) return;
        Driving.ReadoutText.Show(startText, MathF.Round(timeLeft, MidpointRounding.AwayFromZero), "0");
        if (timeLeft < 1f) startText.Owner.SetActive(false);
    }
}
