using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Presentation;

/// <summary>Reveals <see cref="output"/> one character every 0.05 s (at most one per frame).</summary>
public sealed class TypeWritter : Behaviour
{
    public const float CharacterInterval = 0.05f;

    /// <summary>Rounding slack, so that three frames of 1/60 s count as the 0.05 s they are.</summary>
    private const float Slack = 1e-4f;

    public string msg01 = "";
    public string output = "";
    public int pos;
    /// <summary>Time of the last added character; below zero before the first, so that it shows at once.</summary>
    public float currentTime = -1f;
    public Text? ShowText;

    protected override void Update()
    {
        var full = output ?? "";
        if (Time.Time - currentTime >= CharacterInterval - Slack && msg01 != full)
        {
            pos = Math.Min(pos + 1, full.Length);
            currentTime = Time.Time;
            msg01 = full[..pos];
        }
        if (ShowText is not null) ShowText.Content = msg01;
    }
}
