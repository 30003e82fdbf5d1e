using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

/// <summary>A text that shows its English or Chinese string, following "LanguageSet" every frame.</summary>
public sealed class LanguageLabel : Behaviour
{
    public string EnglishText = "";
    public string ChineseText = "";

    private Text? _text;

    protected override void Awake() => _text = GetComponent<Text>();

    // Also on showing, so a panel that opens never draws a frame in the other language.
    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        _text ??= GetComponent<Text>();
        if (_text is null) return;
        _text.Content = Prefs.GetInt(PrefKeys.LanguageSet) != 0 ? ChineseText : EnglishText;
    }
}
