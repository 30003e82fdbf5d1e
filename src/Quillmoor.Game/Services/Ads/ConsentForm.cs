namespace Quillmoor.Game.Services.Ads;

/// <summary>A loaded consent form: shown as the overlay's advertising question; it answers when dismissed.</summary>
public sealed class ConsentForm
{
    private readonly HouseConsentService _service;

    internal ConsentForm(HouseConsentService service) => _service = service;

    public void Show(Action<string?> dismissed) => _service.Present(this, dismissed);
}
