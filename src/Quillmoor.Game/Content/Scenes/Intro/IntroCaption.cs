using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Context;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Content.Scenes.Intro;

/// <summary>Fills the cutscene's caption with the level about to start and the chosen train.</summary>
public sealed class IntroCaption : Behaviour
{
    public Text? Title;
    public TypeWritter? Line;

    protected override void Awake()
    {
        int level = Prefs.GetInt(PrefKeys.ChallengelvlNu) - 1;
        if (Title is not null) Title.Content = level >= 1 ? $"CHALLENGE LEVEL {level}" : "CHALLENGE";
        if (Line is not null)
            Line.output = $"The {TrainModels.DisplayName(Prefs.GetInt(PrefKeys.SelectTrain))} is arriving at Quillmoor Central.";
    }
}
