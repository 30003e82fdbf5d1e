using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>The top bar's level title and goal, kept in step with the level being played (Next swaps it in place).</summary>
public class BoardHud : Behaviour
{
    public GAmeManager? Manager;
    public Text? Title;
    public Text? Goal;
    public List<string> Titles = new();
    public List<string> Goals = new();
    public List<string> ChineseTitles = new();
    public List<string> ChineseGoals = new();

    private int _shown = -1;

    protected override void LateUpdate()
    {
        int level = GAmeManager.Current_Level;
        if (level == _shown) return;
        _shown = level;
        bool chinese = GameLanguage.IsChinese(Prefs);
        string title = Pick(chinese ? ChineseTitles : Titles, Titles, level), goal = Pick(chinese ? ChineseGoals : Goals, Goals, level);
        if (Title is not null) Title.Content = chinese ? $"第 {level} 关 · {title}" : $"Level {level} · {title}";
        if (Goal is not null) Goal.Content = goal;
    }

    /// <summary>The level's words in the chosen list, falling back to the English ones where a translation is missing.</summary>
    private static string Pick(List<string> chosen, List<string> english, int level) =>
        chosen.ElementAtOrDefault(level - 1) is { Length: > 0 } words ? words : english.ElementAtOrDefault(level - 1) ?? "";
}
