using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Scenes.Splash;

/// <summary>Fills the loading screen's bar from empty to full over <see cref="Seconds"/> from the moment it is shown.</summary>
public sealed class LoadingBar : Behaviour
{
    public Image? Fill;
    public Text? Percent;
    public float Seconds = 4f;

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Show();
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        Show();
    }

    private void Show()
    {
        float amount = Seconds > 0 ? MathUtil.Clamp01(_elapsed / Seconds) : 1f;
        if (Fill is not null) Fill.FillAmount = amount;
        if (Percent is not null) Percent.Content = (int)(amount * 100) + "%";
    }
}
