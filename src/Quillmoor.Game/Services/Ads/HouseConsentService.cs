using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Services.Ads;

/// <summary>
/// The consent form service, in-process: it asks once whether house advertisements may be
/// personalised (chosen by the modes the player plays, on this machine only), stores the answer
/// and writes "npa" from it: 1 when the player declines, 0 when they agree.
/// </summary>
public sealed class HouseConsentService
{
    public const int Personalised = 1;
    public const int NotPersonalised = 2;

    private readonly IPreferenceStore _prefs;
    private readonly Func<AdCardOverlay?> _overlay;

    public HouseConsentService(IPreferenceStore prefs, Func<AdCardOverlay?> overlay)
    {
        _prefs = prefs;
        _overlay = overlay;
    }

    public ConsentStatus Status => _prefs.GetInt(PrefKeys.AdConsentChoice) is Personalised or NotPersonalised
        ? ConsentStatus.Obtained
        : ConsentStatus.Required;

    public bool IsConsentFormAvailable() => _overlay() is not null;

    /// <summary>Refreshes what is known of the player's answer; <paramref name="tagForUnderAgeOfConsent"/> is noted and changes nothing here.</summary>
    public void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> answered) => answered(null);

    public void LoadForm(Action<ConsentForm?, string?> answered)
    {
        if (_overlay() is null) answered(null, "No screen to show the consent form on.");
        else answered(new ConsentForm(this), null);
    }

    internal void Present(ConsentForm form, Action<string?> dismissed)
    {
        if (_overlay() is not { } overlay)
        {
            dismissed("No screen to show the consent form on.");
            return;
        }
        overlay.AskConsent(personalised =>
        {
            Record(personalised);
            dismissed(null);
        });
    }

    /// <summary>Stores the answer and the "npa" flag that follows from it.</summary>
    public void Record(bool personalised)
    {
        _prefs.SetInt(PrefKeys.AdConsentChoice, personalised ? Personalised : NotPersonalised);
        _prefs.SetInt(PrefKeys.Npa, personalised ? 0 : 1);
    }
}
