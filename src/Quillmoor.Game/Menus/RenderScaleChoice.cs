using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Menus;

/// <summary>
/// The settings card's 3D resolution button: each press steps Auto → 100 % → 75 % → 50 % → Auto and
/// saves the choice; the button shows the current one. Auto lowers the 3D view's resolution only while
/// frames run slow; the panels always stay sharp.
/// </summary>
public sealed class RenderScaleChoice : Behaviour
{
    /// <summary>The saved values in the order a press steps through them (0 is Auto).</summary>
    public static readonly int[] Choices = { PrefKeys.RenderScaleAuto, 100, 75, 50 };

    public Text? Caption;

    protected override void Start() => Show();

    // The caption follows a language change made on the same card.
    protected override void Update() => Show();

    public void Next()
    {
        int at = Array.IndexOf(Choices, Current(Prefs));
        Prefs.SetInt(PrefKeys.RenderScale, Choices[(at + 1) % Choices.Length]);
        Show();
    }

    /// <summary>The saved choice; anything other than a known choice counts as Auto.</summary>
    public static int Current(IPreferenceStore prefs)
    {
        int value = prefs.GetInt(PrefKeys.RenderScale, PrefKeys.RenderScaleAuto);
        return Array.IndexOf(Choices, value) >= 0 ? value : PrefKeys.RenderScaleAuto;
    }

    public static string Label(int choice, bool chinese = false) =>
        choice == PrefKeys.RenderScaleAuto ? chinese ? "自动" : "Auto" : $"{choice} %";

    private void Show()
    {
        if (Caption is not null) Caption.Content = Label(Current(Prefs), Prefs.GetInt(PrefKeys.LanguageSet) != 0);
    }
}
