/*
 * Shows one entry of TrainModels at scene start by the stored SelectTrain number; a number outside
 * 0 to 5 leaves the models as the scene set them.
 */
using System.Globalization;
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

/// <summary>Shows the chosen train's model in a scene that presents it.</summary>
public sealed class BuggySelection : Behaviour
{
    public List<SceneObject> TrainModels = new();

    protected override void Start()
    {
        int v = Prefs.GetInt(PrefKeys.SelectTrain);
        Log.Write("select train " + v.ToString(CultureInfo.InvariantCulture));
        if (v is >= 0 and <= 2)
        {
            ShowOnly(v, 0, 2);
        }
        else if (v is >= 3 and <= 5)
        {
            // With 4 stored, models 0 to 2 go off here, then ShowOnly turns 3 and 5 off and 4 on.
            for (int i = 0; i <= 2; i++) SetModel(i, false);
            ShowOnly(v, 3, 5);
        }
    }

    private void ShowOnly(int chosen, int first, int last)
    {
        for (int i = first; i <= last; i++) SetModel(i, i == chosen);
    }

    private void SetModel(int index, bool shown)
    {
        if (index < TrainModels.Count) TrainModels[index].SetActive(shown);
        else Log.Write($"BuggySelection: no train model {index}");
    }
}
