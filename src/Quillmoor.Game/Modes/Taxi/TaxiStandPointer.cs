/*
 * Rewrites one line of text each frame from the manager's current stand and taxi: the stand's
 * purpose, its distance, its rough direction and its number, in Chinese or English.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.Taxi;

/// <summary>The navigation line on the screen: what the next stand is for, how far it is and which way it lies.</summary>
public sealed class TaxiStandPointer : Behaviour
{
    public Taxi_GameManager? Manager;
    public Text? Label;

    /// <summary>
    /// Both arrays share one order, 0 right, 1 left, 2 ahead, 3 behind, because Update picks from
    /// either with the same index.
    /// </summary>
    private static readonly string[] Ways = ["to the right", "to the left", "ahead", "behind you"];
    private static readonly string[] ChineseWays = ["右侧", "左侧", "前方", "身后"];

    protected override void Update()
    {
        if (Manager is null || Label is null) return;
        if (Manager.CurrentStop is not { } stop || Manager.CurrentTaxi is not { } taxi)
        {
            // With no current stand or no taxi the line stays blank, unless the manager has
            // completed the level.
            Label.Content = !Manager.Completed ? "" : GameLanguage.Pick(Prefs, "All passengers delivered", "乘客全部送达");
            return;
        }
        var to = stop.Transform.Position - taxi.Transform.Position;
        to.Y = 0;
        float ahead = Vector3.Dot(to, taxi.Transform.Forward), side = Vector3.Dot(to, taxi.Transform.Right);
        // The larger offset decides, and a tie counts as ahead or behind: side 3 with ahead -8
        // gives 3, side -9 with ahead 4 gives 1.
        int way = MathF.Abs(side) > MathF.Abs(ahead) ? side > 0 ? 0 : 1 : ahead >= 0 ? 2 : 3;
        int stand = Manager.currentbusstop + 1, of = Manager.Level?.TaxiStops.Count ?? stand;
        Label.Content = GameLanguage.IsChinese(Prefs)
            ? $"{(stop.PickPassenger ? "乘客在等" : "下客点")} · {ChineseWays[way]} {to.Length():0} 米 · 站点 {stand}/{of}"
            : $"{(stop.PickPassenger ? "Passenger waiting" : "Drop-off")} · {to.Length():0} m {Ways[way]} · stand {stand}/{of}";
    }
}
