using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

/// <summary>
/// The colour panel of the train shop: repaints the body and carriages of the train on show and
/// remembers the choice per train, so the cutscene and the levels show it too. A ring marks the
/// swatch of the train on show.
/// </summary>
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

    public const float RingOutline = 5f;
    public static readonly Color RingColor = Color.Hex("#FFFFFF");
    private int _ringedTrain = -1;

    protected override void Start()
    {
        Prefs.SetInt(PrefKeys.CustomizeCam, 0);
        for (int n = 0; n < trainmatt.Count; n++)
        {
            int stored = TrainPaint.Stored(Prefs, n);
            if (stored == 0) continue;
            Paint(trainmatt, traintextureAray, n, stored, "body");
            Paint(cariagesmatt, carriagestextureAray, n, stored, "carriages");
        }
    }

    protected override void Update()
    {
        if (menuManager is not null && menuManager.trainNumber != _ringedTrain) ShowRing(menuManager.trainNumber);
    }

    /// <summary>Applies colour variant <paramref name="no"/> to the train on show and remembers it for that train.</summary>
    public void SetColor(int no)
    {
        if (menuManager is null) return;
        int n = menuManager.trainNumber;
        Paint(trainmatt, traintextureAray, n, no, "body");
        Paint(cariagesmatt, carriagestextureAray, n, no, "carriages");
        Prefs.SetInt(PrefKeys.CustomizeCam, 1);
        if (no >= 0 && no < TrainPaint.Variants) TrainPaint.Store(Prefs, n, no);
        ShowRing(n);
    }

    /// <summary>Rings the swatch of the paint the train wears; the others get a thin dark edge.</summary>
    private void ShowRing(int train)
    {
        _ringedTrain = train;
        int chosen = TrainPaint.Stored(Prefs, train);
        for (int i = 0; i < colorBtns1.Count; i++)
        {
            colorBtns1[i].Outline = i == chosen ? RingOutline : 2f;
            colorBtns1[i].OutlineColor = i == chosen ? RingColor : Color.Hex("#0E1626");
        }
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
