namespace Quillmoor.Game.Content.Models;

/// <summary>What a passenger carries.</summary>
public enum PassengerLuggage
{
    None,
    Suitcase,
    Backpack,
    Handbag,
}
