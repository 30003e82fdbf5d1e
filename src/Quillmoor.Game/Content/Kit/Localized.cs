using Quillmoor.Engine.UI;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Kit;

/// <summary>Gives a fixed label its English and Chinese words; the label follows the language setting every frame.</summary>
public static class Localized
{
    public static Text Label(Text text, string english, string chinese)
    {
        text.Content = english;
        var label = text.Owner.AddComponent<LanguageLabel>();
        label.EnglishText = english;
        label.ChineseText = chinese;
        return text;
    }
}
