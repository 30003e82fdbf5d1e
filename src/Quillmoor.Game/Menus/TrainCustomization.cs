using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

/// <summary>The colour panel of the train shop: repaints the body and carriages of the train on show.</summary>
public sealed class TrainCustomization : Behaviour
{
    public MainMenuManager? menuManager;
    public List<TrainMaterial> trainmatt = new();
    public List<traintexture> traintextureAray = new();
    public List<TrainMaterial> cariagesmatt = new();
    public List<traintexture> carriagestextureAray = new();
    public List<Image> colorBtns1 = new();
    public List<Image> colorBtns2 = new();
    public int currenttrain;

    protected override void Start() => Prefs.SetInt(PrefKeys.CustomizeCam, 0);

    /// <summary>Applies colour variant <paramref name="no"/> to the train on show.</summary>
    public void SetColor(int no)
    {
        if (menuManager is null) return;
        int n = menuManager.trainNumber;
        Paint(trainmatt, traintextureAray, n, no, "body");
        Paint(cariagesmatt, carriagestextureAray, n, no, "carriages");
        Prefs.SetInt(PrefKeys.CustomizeCam, 1);
    }

    private void Paint(List<TrainMaterial> materials, List<traintexture> variants, int train, int variant, string part)
    {
        if (train < 0 || train >= materials.Count || train >= variants.Count
            || variant < 0 || variant >= variants[train].traintex.Count)
        {
            Log.Write($"SetColor: no {part} colour {variant} for train {train}");
            return;
        }
        materials[train].SetTexture(variants[train].traintex[variant]);
    }
}
