using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Puzzle;

/// <summary>The puzzle's screens are portrait: a scene opened any other way still turns the screen.</summary>
public sealed class PortraitScreen : Behaviour
{
    protected override void Awake()
    {
        if (!Device.IsPortrait) Device.Orientation = ScreenOrientation.Portrait;
    }
}
