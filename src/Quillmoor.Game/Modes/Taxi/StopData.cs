using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.Taxi;

/// <summary>One taxi stand (a trigger tagged "TaxiStop"): a pick-up stand with its waiting passengers, or a drop-off stand with the passengers who get out here.</summary>
public sealed class StopData : Behaviour
{
    public bool PickPassenger;
    public bool SecPickPiont;
    public bool SecDropPiont;
    public List<SceneObject> MyCharacters = new();
    public List<SceneObject> DropCharacters = new();
    public SceneObject? dropposition;
}
