using Quillmoor.Engine;
using Quillmoor.Game.Services.Ads;

namespace Quillmoor.Game.Services;

/// <summary>
/// Asks the consent service whether the player must answer the advertising question, and shows
/// the question when so. The orchestrator does not wait for it.
/// </summary>
public sealed class UmpManagerz : Behaviour
{
    public ConsentForm? _consentForm;

    public HouseConsentService Service { get; private set; } = null!;

    protected override void Awake() => Service = new HouseConsentService(Prefs, () => GetComponent<AdCardOverlay>());

    protected override void Start() => Service.RequestConsentInfoUpdate(false, error =>
    {
        if (error is not null)
        {
            Log.Write("Consent: " + error);
            return;
        }
        if (Service.IsConsentFormAvailable()) LoadForm();
    });

    private void LoadForm(bool showEvenIfAnswered = false) => Service.LoadForm((form, error) =>
    {
        if (error is not null)
        {
            Log.Write("Consent: " + error);
            return;
        }
        _consentForm = form;
        if (showEvenIfAnswered || Service.Status == ConsentStatus.Required) form!.Show(Dismissed);
    });

    private void Dismissed(string? error)
    {
        if (error is not null)
        {
            Log.Write("Consent: " + error);
            return;
        }
        // A fresh form is kept ready for the next time the question is asked.
        Service.LoadForm((form, loadError) =>
        {
            if (loadError is not null) Log.Write("Consent: " + loadError);
            else _consentForm = form;
        });
    }

    /// <summary>The settings' entry: asks the question again, whatever was answered before.</summary>
    public void ChangeChoice() => LoadForm(showEvenIfAnswered: true);
}
