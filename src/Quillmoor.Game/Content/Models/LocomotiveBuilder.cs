using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>Builds the leading vehicle of a train style as one mesh, centred on its middle, nose toward +Z.</summary>
public static class LocomotiveBuilder
{
    public static Mesh Build(TrainStyle style) => style.Kind switch
    {
        LocomotiveKind.DieselHood => DieselLocomotive.Build(style),
        LocomotiveKind.SteamExpress => SteamLocomotive.Build(style),
        _ => ElectricCab.Build(style),
    };

    /// <summary>Where a driver's eyes are, relative to the vehicle's middle.</summary>
    public static System.Numerics.Vector3 CabView(TrainStyle style) => style.Kind switch
    {
        LocomotiveKind.SteamExpress => new(0.9f, 3.3f, -1.6f),
        LocomotiveKind.DieselHood => new(0.6f, 3.3f, style.LocoLength / 2 - 3.0f),
        LocomotiveKind.HighSpeedNose => new(0, 2.9f, style.LocoLength / 2 - 4.6f),
        _ => new(0, style.Profile.Bottom + 2.1f, style.LocoLength / 2 - 1.3f),
    };
}
