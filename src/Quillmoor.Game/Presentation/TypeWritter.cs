using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Presentation;

/// <summary>Reveals <see cref="output"/> one character every 0.05 s (at most one per frame).</summary>
public sealed class TypeWritter : Behaviour
{
    public const float CharacterInterval = 0.05f;

    /// <summary>Rounding slack, so that three frames of 1/60 s count as the 0.05 s they are.</summary>
    private const float Slack = 1e-4f;

    public string msg01 = "";
    public string output = "";
    /// <summary>The words revealed instead of <see cref="output"/> when the game speaks Chinese; empty keeps the English.</summary>
    public string ChineseOutput = "";
    public int pos;
    /// <summary>Time of the last added character; below zero before the first, so that it shows at once.</summary>
    public float currentTime = -1f;
    public Text? ShowText;

    protected override void Update()
    {
        var full = (ChineseOutput.Length > 0 && GameLanguage.IsChinese(Prefs) ? ChineseOutput : output) ?? "";
        if (Time.Time - currentTime >= CharacterInterval - Slack && msg01 != full)
        {
            pos = Math.Min(pos + 1, full.Length);
            currentTime = Time.Time;
            msg01 = full[..pos];
        }
        if (ShowText is not null) ShowText.Content = msg01;
    }
}
