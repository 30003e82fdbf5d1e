using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>On a switch-lock volume: the switch that a train passing here locks.</summary>
#pragma warning disable CS8981 // the scenes know it by its lower-case name
public class pathdata : Behaviour
#pragma warning restore CS8981
{
    public Change_Path? cp;
}
