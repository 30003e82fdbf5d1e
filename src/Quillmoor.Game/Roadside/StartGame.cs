using System.Globalization;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// A start countdown: the seconds left, as the nearest whole number, until fewer than one is left; then the text
/// goes away. The count keeps running hidden.
/// </summary>
public sealed class StartGame : Behaviour
{
    public float timeLeft = 3f;
    public Text? startText;

    protected override void Update()
    {
        timeLeft -= Time.DeltaTime;
        if (startText is null) return;
        startText.Content = Math.Round(timeLeft, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);
        if (timeLeft < 1f) startText.Owner.SetActive(false);
    }
}
