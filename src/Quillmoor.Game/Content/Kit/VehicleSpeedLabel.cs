using System.Globalization;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.Vehicles;

namespace Quillmoor.Game.Content.Kit;

/// <summary>Shows a vehicle's speed in whole km/h, rewriting the text only when the number changes.</summary>
public sealed class VehicleSpeedLabel : Behaviour
{
    public VehicleController? Vehicle;
    public Text? Label;

    private int _shown = -1;

    protected override void Update()
    {
        if (Vehicle is null || Label is null) return;
        int kph = (int)MathF.Round(Vehicle.Kph);
        if (kph == _shown) return;
        _shown = kph;
        Label.Content = kph.ToString(CultureInfo.InvariantCulture);
    }
}
