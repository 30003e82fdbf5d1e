using Quillmoor.Engine;
using Quillmoor.Engine.Controls;
using Quillmoor.Engine.Vehicles;

namespace Quillmoor.Game.Presentation.Keyboard;

/// <summary>
/// The F1 help for road vehicles and the fork stick: the keys of the pedals, steering and stick that are
/// on the screen now, read from their own bindings.
/// </summary>
public sealed class VehicleKeyHelp : Behaviour, IKeyHelp
{
    public void AddHelp(List<(string Keys, string Does)> lines)
    {
        if (World.FindObjectOfType<VehiclePedals>() is { IsActiveAndEnabled: true, Vehicle: not null })
        {
            lines.Add((KeyNames.Of(VehiclePedals.GasKeys) + " (hold)", "drive forward"));
            lines.Add((KeyNames.Of(VehiclePedals.ReverseKeys) + " (hold)", "reverse (brakes first while rolling forward)"));
            lines.Add((KeyNames.Of(VehiclePedals.LeftKeys.Concat(VehiclePedals.RightKeys)), "steer left / right"));
            lines.Add((KeyNames.Of(VehiclePedals.BrakeKey) + " (hold)", "brake"));
        }
        foreach (var stick in World.FindObjectsOfType<OnScreenJoystick>())
        {
            if (!stick.IsActiveAndEnabled) continue;
            if (stick.UpKey != Key.None) lines.Add((KeyNames.Of(new[] { stick.UpKey, stick.DownKey }) + " (hold)", "raise / lower the forks"));
            if (stick.LeftKey != Key.None) lines.Add((KeyNames.Of(new[] { stick.LeftKey, stick.RightKey }) + " (hold)", "spread / close the fork arms"));
        }
    }
}
