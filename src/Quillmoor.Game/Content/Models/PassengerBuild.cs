namespace Quillmoor.Game.Content.Models;

/// <summary>The body shapes passengers come in: width and height factors on one figure.</summary>
public enum PassengerBuild
{
    Slim,
    Stocky,
    Tall,
    Short,
}
