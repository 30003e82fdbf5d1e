using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.Vehicles;
using Quillmoor.Game.Content.Scenes.TrainLevel;

namespace Quillmoor.Game.Content.Kit;

/// <summary>
/// The on-screen driving controls of a road vehicle: steering buttons bottom left, the gas and reverse pedals
/// and the brake bottom right, and a speed readout. Every control is held like a pedal and has its key
/// (A/D or Left/Right steer, W or Up gas, S or Down reverse, Space brake), printed on it. A vehicle created later
/// is given to the parts with <see cref="Drive"/>.
/// </summary>
public static class VehicleControlsHud
{
    public static VehicleControlParts Build(SceneObject parent, VehicleController? vehicle, string name = "RCCCanvas")
    {
        var root = UiFactory.Group(parent, name);
        var left = Pedal(root, "SteerLeft", UiFactory.BottomLeft, new Vector2(28, -40), new Vector2(120, 120), Palette.Button, "left", "A / Left", "A / 左");
        var right = Pedal(root, "SteerRight", UiFactory.BottomLeft, new Vector2(168, -40), new Vector2(120, 120), Palette.Button, "right", "D / Right", "D / 右");
        var gas = Pedal(root, "Gas", UiFactory.BottomRight, new Vector2(-32, -40), new Vector2(110, 170), Palette.ButtonGo, "up", "W / Up", "W / 上");
        var reverse = Pedal(root, "Reverse", UiFactory.BottomRight, new Vector2(-162, -40), new Vector2(110, 120), Palette.ButtonMuted, "down", "S / Down", "S / 下");
        var brake = Pedal(root, "Brake", UiFactory.BottomRight, new Vector2(-292, -40), new Vector2(120, 120), Palette.ButtonStop, "brake", "Space", "空格");

        var card = HudStyle.Card(root, "Speedometer", UiFactory.Bottom, new Vector2(0, -40), new Vector2(200, 96));
        var speed = HudStyle.Shadowed(UiFactory.Label(card, "Speed", "0", UiFactory.Top, new Vector2(-20, 4), new Vector2(120, 64), 54, Palette.Text));
        speed.Bold = true;
        Localized.Label(UiFactory.Label(card, "Unit", "", UiFactory.Top, new Vector2(60, 34), new Vector2(70, 28), 20, Palette.TextDim), Units.Speed, Units.SpeedChinese).Wrap = false;
        var label = root.AddComponent<VehicleSpeedLabel>();
        label.Vehicle = vehicle;
        label.Label = speed;

        var pedals = root.AddComponent<VehiclePedals>();
        pedals.Vehicle = vehicle;
        pedals.Gas = gas;
        pedals.Reverse = reverse;
        pedals.Brake = brake;
        pedals.Left = left;
        pedals.Right = right;
        return new VehicleControlParts(root, gas, reverse, brake, left, right, speed, pedals);
    }

    /// <summary>Hands the controls under <paramref name="root"/> to a vehicle.</summary>
    public static void Drive(SceneObject root, VehicleController vehicle)
    {
        if (root.GetComponent<VehiclePedals>() is { } pedals) pedals.Vehicle = vehicle;
        if (root.GetComponent<VehicleSpeedLabel>() is { } label) label.Vehicle = vehicle;
    }

    private static Button Pedal(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, string icon, string key,
        string chineseKey)
    {
        var button = HudStyle.IconButton(parent, name, anchor, offset, size, color, icon);
        var img = button.GetComponent<Image>()!;
        img.Outline = 3;
        img.OutlineColor = HudStyle.GlassEdge;
        Localized.Label(UiFactory.Label(button.Owner, "Key", "", UiFactory.Bottom, new Vector2(0, 24), new Vector2(size.X + 30, 24), 18, Palette.Text), key,
            chineseKey);
        return button;
    }
}
