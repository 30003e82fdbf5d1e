using Quillmoor.Engine;

namespace Quillmoor.Game.Menus;

public sealed partial class MainMenuManager
{
    /// <summary>One selectable train of the shop: its price, its model and where the camera shows it from.</summary>
    public sealed class Train
    {
        public int price;
        public SceneObject? train;
        public SceneObject? cam_target;
        public SceneObject? cam_lookTarget;
    }
}
