using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Scenes.TrainLevel;

namespace Quillmoor.Game.Content.Kit;

/// <summary>
/// The pause and end panels a forklift or crane level borrows from the train levels, with the machine's
/// own words in place of the train's and a Chinese version of every text.
/// </summary>
public static class MachinePanels
{
    public static PanelParts Word(PanelParts panels, string waitsEnglish, string waitsChinese, string failEnglish, string failChinese)
    {
        Text(panels.Pause, "Card/Title", "Paused", "已暂停");
        Text(panels.Pause, "Card/Hint", waitsEnglish, waitsChinese);
        Text(panels.Pause, "Card/Resume/Text", "Resume · P", "继续 · P");
        Text(panels.Complete, "Card/Title", "Mission complete!", "任务完成!");
        Text(panels.Complete, "Card/Next/Text", "Next · N", "下一关 · N");
        Text(panels.Failed, "Card/Title", "Mission failed", "任务失败");
        Text(panels.Failed, "Card/Why", failEnglish, failChinese);
        foreach (var restart in panels.Restarts) Text(restart.Owner, "Text", "Restart · R", "重来 · R");
        foreach (var menu in panels.Menus) Text(menu.Owner, "Text", "Menu · M", "菜单 · M");
        Text(panels.ModeUnlock, "Text", "New modes are open in the menu!", "菜单里有新模式开放了!");
        Text(panels.Loading, "Text", "Loading...", "加载中...");
        return panels;
    }

    private static void Text(SceneObject root, string path, string english, string chinese)
    {
        var node = root;
        foreach (var part in path.Split('/')) node = node?.FindChild(part);
        if (node?.GetComponent<Text>() is { } text) Localized.Label(text, english, chinese);
    }
}
