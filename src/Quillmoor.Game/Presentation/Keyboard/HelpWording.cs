/*
 * Turns one line of the F1 help into Chinese; HelpOverlay.Open maps Chinese over its list of lines
 * when the game language is Chinese. The two halves of a line go different ways: the keys have
 * known words replaced inside them, while the action is looked up as a whole phrase. The English
 * phrases written in the AddHelp methods and in HelpOverlay.Always are therefore the lookup keys
 * here, and rewording one there without changing it here makes that line show in English.
 */
namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>The Chinese words of the F1 help lines; the key handlers word their lines in English.</summary>
public static class HelpWording
{
    /// <summary>
    /// Matching is ordinal, so case, spaces and punctuation must equal the handler's phrase
    /// exactly.
    /// </summary>
    private static readonly Dictionary<string, string> Does = new(StringComparer.Ordinal)
    {
        ["click buttons; press and drag levers and sliders"] = "点击按钮；按住并拖动手柄和滑块",
        ["this help (F1 or Esc closes it)"] = "本帮助（按 F1 或 Esc 关闭）",
        ["full screen on and off"] = "切换全屏",
        ["frame time and frame rate"] = "帧时间和帧率",
        ["throttle lever up (tap for a notch)"] = "牵引手柄向上（轻按一下升一档）",
        ["throttle lever down"] = "牵引手柄向下",
        ["brake"] = "刹车",
        ["horn"] = "鸣笛",
        ["speed up time"] = "加快时间",
        ["change the camera"] = "切换镜头",
        ["skip the flight over the line"] = "跳过线路俯瞰",
        ["take the left track at the junction"] = "在道岔处走左边的线路",
        ["take the right track at the junction"] = "在道岔处走右边的线路",
        ["resume"] = "继续",
        ["pause"] = "暂停",
        ["restart the level"] = "重玩本关",
        ["back to the menu"] = "返回菜单",
        ["next level"] = "下一关",
        ["route map (Esc closes it)"] = "线路图（按 Esc 关闭）",
        ["your name; Backspace rubs out"] = "输入你的名字；Backspace 删除",
        ["finish typing"] = "结束输入",
        ["move the yellow ring"] = "移动黄色选框",
        ["press the ringed button"] = "按下选框中的按钮",
        ["browse"] = "浏览",
        ["back one step"] = "返回上一步",
        ["drive forward"] = "向前行驶",
        ["reverse (brakes first while rolling forward)"] = "倒车（向前滑行时先刹车）",
        ["steer left / right"] = "向左 / 向右转向",
        ["raise / lower the forks"] = "升起 / 降下货叉",
        ["spread / close the fork arms"] = "张开 / 合拢货叉",
        ["turn the crane on its base"] = "在底座上转动吊车",
        ["raise / lower the boom"] = "升起 / 降下吊臂",
        ["push a boom section out / pull one in"] = "伸出 / 收回一节吊臂",
        ["next training step"] = "下一步训练",
        ["skip the training"] = "跳过训练",
        ["start the trains"] = "发车",
        ["faster / slower trains"] = "列车加速 / 减速",
        ["move the ring over the signals and switches"] = "在信号和道岔之间移动选框",
        ["set the ringed signal or switch"] = "切换选框中的信号或道岔",
        ["move the frame over the tiles"] = "在方块之间移动选框",
        ["slide the framed tile (an arrow picks the way when it can go two ways)"] = "滑动选框中的方块（能走两个方向时再按方向键选择）",
        ["show a hint"] = "显示提示",
        ["play the level again"] = "再玩一次本关",
        ["back to the levels"] = "返回关卡列表",
        ["sound on / off"] = "声音开 / 关",
        ["watch a video for coins"] = "看视频领金币",
        ["show the controls card"] = "显示操作说明卡",
    };

    /// <summary>
    /// Applied from top to bottom, before ArrowWords. "Left / Right" is replaced here as one
    /// phrase, so the single-arrow patterns no longer find its two words.
    /// </summary>
    private static readonly (string English, string Chinese)[] KeyWords =
    [
        (" (hold)", "（按住）"),
        ("Mouse", "鼠标"),
        ("Type", "打字"),
        ("Arrows", "方向键"),
        ("Left / Right", "左 / 右方向键"),
        ("Space", "空格"),
    ];

    /// <summary>The arrow keys named on their own ("W / Up"), replaced as whole words only.</summary>
    private static readonly (System.Text.RegularExpressions.Regex English, string Chinese)[] ArrowWords =
    [
        (new(@"\bUp\b"), "上"), (new(@"\bDown\b"), "下"), (new(@"\bLeft\b"), "左"), (new(@"\bRight\b"), "右"),
    ];

    /// <summary>The line in Chinese; a line we have no words for keeps its English.</summary>
    public static (string Keys, string Does) Chinese((string Keys, string Does) line)
    {
        string keys = line.Keys;
        foreach (var (english, chinese) in KeyWords) keys = keys.Replace(english, chinese, StringComparison.Ordinal);
        // "W / Up" becomes "W / 上", while a longer name that merely contains Up stays whole
        // because of the word boundaries.
        foreach (var (english, chinese) in ArrowWords) keys = english.Replace(keys, chinese);
        return (keys, ChineseDoes(line.Does));
    }

    private static string ChineseDoes(string does)
    {
        // The whole phrase is tried first because some entries have brackets of their own, such as
        // "route map (Esc closes it)", and would find no entry once cut at the bracket.
        if (Does.TryGetValue(does, out var chinese)) return chinese;
        // "press the ringed button (Caption)": the caption is the button's own, already in the shown language.
        int open = does.IndexOf(" (", StringComparison.Ordinal);
        // For "press the ringed button (Play)", open is 23: the first 23 characters are looked up,
        // and the text from 25 up to the last bracket, "Play", is put back unchanged in full-width
        // brackets.
        if (open > 0 && does.EndsWith(')') && Does.TryGetValue(does[..open], out var head)) return head + "（" + does[(open + 2)..^1] + "）";
        return does;
    }
}
