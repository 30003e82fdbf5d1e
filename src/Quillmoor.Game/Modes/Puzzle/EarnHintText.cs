using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>The earn-hints dialog's text: its own words used as a format for the number of hints a video gives.</summary>
public sealed class EarnHintText : Behaviour
{
    /// <summary>The same words in Chinese, used when Chinese is chosen; empty keeps the text's own words.</summary>
    public string chineseFormat = "";

    private string? _format;

    protected override void OnEnable()
    {
        var text = GetComponent<Text>();
        if (text is null) return;
        _format ??= text.Content;
        string format = chineseFormat.Length > 0 && GameLanguage.IsChinese(Prefs) ? chineseFormat : _format;
        int amount = GameConfig.instance?.rewardedVideoAmount ?? 2;
        try
        {
            text.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, amount);
        }
        catch (FormatException)
        {
            Log.Write($"Puzzle: the earn-hints text \"{format}\" is not a format; shown as it is");
            text.Content = format;
        }
    }
}
