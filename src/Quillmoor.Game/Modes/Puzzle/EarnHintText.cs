using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>The earn-hints dialog's text: its own words used as a format for the number of hints a video gives.</summary>
public sealed class EarnHintText : Behaviour
{
    private string? _format;

    protected override void OnEnable()
    {
        var text = GetComponent<Text>();
        if (text is null) return;
        _format ??= text.Content;
        int amount = GameConfig.instance?.rewardedVideoAmount ?? 2;
        try
        {
            text.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, _format, amount);
        }
        catch (FormatException)
        {
            Log.Write($"Puzzle: the earn-hints text \"{_format}\" is not a format; shown as it is");
            text.Content = _format;
        }
    }
}
