using Quillmoor.Engine;

namespace Quillmoor.Game.Roadside;

#pragma warning disable CS8981 // the scenes' quit button knows it by its lower-case name
/// <summary>The quit button's script: ends the game.</summary>
public sealed class closedemo : Behaviour
#pragma warning restore CS8981
{
    public void CloseDemo()
    {
        Log.Write("Quit");
        Device.Quit();
    }
}
