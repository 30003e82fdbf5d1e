using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Context;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Content.Scenes.Intro;

/// <summary>Fills the cutscene's caption with the level about to start and the chosen train.</summary>
public sealed class IntroCaption : Behaviour
{
    /// <summary>The caption for a level: the train pulls in at the level's first station, bound for its last.</summary>
    public static string LineFor(string train, int level) => ChallengeRoutes.For(level) is { } route
        ? $"The {train} pulls in at {route.Start.Name}, bound for {route.Final.Name}."
        : $"The {train} is ready to leave.";

    /// <summary>The same caption in Chinese; the train's and the stations' names stay as they are.</summary>
    public static string ChineseLineFor(string train, int level) => ChallengeRoutes.For(level) is { } route
        ? $"{train} 驶入 {route.Start.Name}，开往 {route.Final.Name}。"
        : $"{train} 准备出发。";

    public Text? Title;
    public TypeWritter? Line;

    protected override void Awake()
    {
        int level = Prefs.GetInt(PrefKeys.ChallengelvlNu) - 1;
        bool chinese = GameLanguage.IsChinese(Prefs);
        if (Title is not null)
            Title.Content = chinese ? level >= 1 ? $"挑战模式 第 {level} 关" : "挑战模式" : level >= 1 ? $"CHALLENGE LEVEL {level}" : "CHALLENGE";
        string train = TrainModels.DisplayName(Prefs.GetInt(PrefKeys.SelectTrain));
        if (Line is not null) Line.output = chinese ? ChineseLineFor(train, level) : LineFor(train, level);
    }
}
