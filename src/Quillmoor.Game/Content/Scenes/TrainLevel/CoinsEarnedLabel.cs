using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>Shows on the completion panel how many coins this run has added to the balance since the level started.</summary>
public sealed class CoinsEarnedLabel : Behaviour
{
    public Text? Label;

    private int _atStart;
    private int _shown = -1;

    protected override void Start() => _atStart = Prefs.GetInt(PrefKeys.ScoreDB);

    protected override void Update()
    {
        if (Label is null || !Label.IsShown) return;
        int earned = Math.Max(0, Prefs.GetInt(PrefKeys.ScoreDB) - _atStart);
        if (earned == _shown) return;
        _shown = earned;
        Label.Content = GameLanguage.Pick(Prefs, $"+{earned} coins", $"+{earned} 金币");
    }
}
