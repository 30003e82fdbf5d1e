using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Modes.Taxi;

/// <summary>The navigation line on the screen: what the next stand is for, how far it is and which way it lies.</summary>
public sealed class TaxiStandPointer : Behaviour
{
    public Taxi_GameManager? Manager;
    public Text? Label;

    protected override void Update()
    {
        if (Manager is null || Label is null) return;
        if (Manager.CurrentStop is not { } stop || Manager.CurrentTaxi is not { } taxi)
        {
            Label.Content = Manager.Completed ? "All passengers delivered" : "";
            return;
        }
        var to = stop.Transform.Position - taxi.Transform.Position;
        to.Y = 0;
        float ahead = Vector3.Dot(to, taxi.Transform.Forward), side = Vector3.Dot(to, taxi.Transform.Right);
        string way = MathF.Abs(side) > MathF.Abs(ahead) ? side > 0 ? "to the right" : "to the left" : ahead >= 0 ? "ahead" : "behind you";
        string what = stop.PickPassenger ? "Passenger waiting" : "Drop-off";
        int stand = Manager.currentbusstop + 1, of = Manager.Level?.TaxiStops.Count ?? stand;
        Label.Content = $"{what} · {to.Length():0} m {way} · stand {stand}/{of}";
    }
}
