using System.Globalization;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Menus;

/// <summary>
/// One volume setting of the settings card: a slider to drag and − / + buttons that step it by a
/// tenth, stored as 0 to 100 under <see cref="Key"/> and shown as a percentage.
/// </summary>
public sealed class VolumeSlider : Behaviour
{
    public const int Step = 10;

    public string Key = PrefKeys.MasterVolume;
    public Slider? Slider;
    public Text? ValueText;

    protected override void Awake()
    {
        Slider?.OnValueChanged.AddListener(v => Store((int)MathF.Round(v * PrefKeys.FullVolume), flush: false));
    }

    protected override void OnEnable() => Show(Stored);

    /// <summary>The stored volume, 0 to 100 (100 when nothing is stored).</summary>
    public int Stored => Math.Clamp(Prefs.GetInt(Key, PrefKeys.FullVolume), 0, PrefKeys.FullVolume);

    public void Softer() => Store(Stored - Step, flush: true);

    public void Louder() => Store(Stored + Step, flush: true);

    private void Store(int volume, bool flush)
    {
        volume = Math.Clamp(volume, 0, PrefKeys.FullVolume);
        if (volume != Stored || !Prefs.HasKey(Key))
        {
            Prefs.SetInt(Key, volume);
            if (flush) Prefs.Save();
        }
        Show(volume);
    }

    private void Show(int volume)
    {
        Slider?.SetValueWithoutNotify(volume / (float)PrefKeys.FullVolume);
        if (ValueText is not null) ValueText.Content = volume.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
