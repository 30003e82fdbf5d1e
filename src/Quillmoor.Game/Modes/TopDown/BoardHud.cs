using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>The top bar's level title and goal, kept in step with the level being played (Next swaps it in place).</summary>
public class BoardHud : Behaviour
{
    public GAmeManager? Manager;
    public Text? Title;
    public Text? Goal;
    public List<string> Titles = new();
    public List<string> Goals = new();

    private int _shown = -1;

    protected override void LateUpdate()
    {
        int level = GAmeManager.Current_Level;
        if (level == _shown) return;
        _shown = level;
        if (Title is not null) Title.Content = $"Level {level} · {Titles.ElementAtOrDefault(level - 1) ?? ""}";
        if (Goal is not null) Goal.Content = Goals.ElementAtOrDefault(level - 1) ?? "";
    }
}
