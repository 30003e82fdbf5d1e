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

    /// <summary>Changes the words of a label, keeping it in step with the language setting.</summary>
    public static Text Reword(Text text, string english, string chinese)
    {
        if (text.Owner.GetComponent<LanguageLabel>() is not { } label) return Label(text, english, chinese);
        label.EnglishText = english;
        label.ChineseText = chinese;
        text.Content = english;
        return text;
    }

    /// <summary>Gives the "Text" label of a button or notice its Chinese words; its present words are the English ones.</summary>
    public static T Caption<T>(T owner, string chinese) where T : Quillmoor.Engine.Component
    {
        if (owner.Owner.FindChild("Text")?.GetComponent<Text>() is { } text) Label(text, text.Content, chinese);
        return owner;
    }

    public static Quillmoor.Engine.SceneObject Caption(Quillmoor.Engine.SceneObject owner, string chinese)
    {
        if (owner.FindChild("Text")?.GetComponent<Text>() is { } text) Label(text, text.Content, chinese);
        return owner;
    }
}
