using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>Shows on the completion panel how many coins this run has added to the balance since the level started.</summary>
public sealed class CoinsEarnedLabel : Behaviour
{
    public Text? Label;

    private int _atStart;

    protected override void Start() => _atStart = Prefs.GetInt(PrefKeys.ScoreDB);

    protected override void Update()
    {
        if (Label is null || !Label.IsShown) return;
        Label.Content = $"+{Math.Max(0, Prefs.GetInt(PrefKeys.ScoreDB) - _atStart)} coins";
    }
}
