using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// The paint a player chose for each train in the shop, kept under a key of its own per train
/// ("TrainPaint" + train number), and put on the train wherever it is shown: shop, cutscene, levels.
/// Variant 0 keeps the train's own colours.
/// </summary>
public static class TrainPaint
{
    public const string KeyStem = "TrainPaint";

    /// <summary>Tints over the locomotive body, by variant.</summary>
    public static readonly Color[] BodyTints =
        { Color.White, Color.Hex("#FF8A7A"), Color.Hex("#86B2FF"), Color.Hex("#98E08A"), Color.Hex("#FFD36B") };

    /// <summary>Tints over the carriages, by variant.</summary>
    public static readonly Color[] CarriageTints =
        { Color.White, Color.Hex("#FFB0A4"), Color.Hex("#B0CCFF"), Color.Hex("#BDECB2"), Color.Hex("#FFE29B") };

    /// <summary>The swatch colour the shop shows for each variant.</summary>
    public static readonly Color[] SwatchColors =
        { Color.Hex("#E8E4DA"), Color.Hex("#D9534F"), Color.Hex("#3E7BDB"), Color.Hex("#4CAF50"), Color.Hex("#E5B31E") };

    public static int Variants => BodyTints.Length;

    public static string Key(int train) => KeyStem + train.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The stored variant of a train; anything out of range is the train's own colours.</summary>
    public static int Stored(IPreferenceStore prefs, int train)
    {
        int v = prefs.GetInt(Key(train));
        return v >= 0 && v < Variants ? v : 0;
    }

    public static void Store(IPreferenceStore prefs, int train, int variant) => prefs.SetInt(Key(train), variant);

    /// <summary>The body renderers of the locomotive (or of every carriage) of a train model; parts inside, like the cab, keep their colours.</summary>
    public static List<MeshRenderer> Renderers(SceneObject model, bool carriages)
    {
        var found = new List<MeshRenderer>();
        foreach (var car in model.Children)
        {
            bool match = carriages ? car.Name.StartsWith(TrainModels.CarriagePrefix, StringComparison.Ordinal) : car.Name == TrainModels.LocomotiveName;
            if (match && car.GetComponent<MeshRenderer>() is { } body) found.Add(body);
        }
        return found;
    }

    /// <summary>Puts a variant's paint on a train model.</summary>
    public static void Apply(SceneObject model, int variant)
    {
        if (variant < 0 || variant >= Variants) variant = 0;
        foreach (var r in Renderers(model, false)) r.Tint = BodyTints[variant];
        foreach (var r in Renderers(model, true)) r.Tint = CarriageTints[variant];
    }

    /// <summary>Puts the stored paint of train <paramref name="train"/> on its model.</summary>
    public static void ApplyStored(SceneObject model, int train, IPreferenceStore prefs) => Apply(model, Stored(prefs, train));
}
