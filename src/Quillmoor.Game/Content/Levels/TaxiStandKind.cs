namespace Quillmoor.Game.Content.Levels;

/// <summary>What happens at a taxi stand: a fare waits there, a second fare joins the first, or the fares get out.</summary>
public enum TaxiStandKind
{
    Pick,
    SecondPick,
    Drop,
}
