using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Scenes.TrainLevel;

namespace Quillmoor.Game.Content.Kit;

/// <summary>
/// The pause and end panels a forklift or crane level borrows from the train levels, with the machine's
/// own words in place of the train's, in both languages.
/// </summary>
public static class MachinePanels
{
    public static PanelParts Word(PanelParts panels, string waitsEnglish, string waitsChinese, string failEnglish, string failChinese)
    {
        Text(panels.Pause, "Card/Hint", waitsEnglish, waitsChinese);
        Text(panels.Failed, "Card/Why", failEnglish, failChinese);
        return panels;
    }

    private static void Text(SceneObject root, string path, string english, string chinese)
    {
        var node = root;
        foreach (var part in path.Split('/')) node = node?.FindChild(part);
        if (node?.GetComponent<Text>() is { } text) Localized.Reword(text, english, chinese);
    }
}
