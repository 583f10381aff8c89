namespace Zentor.Board.Engine;

/// <summary>What an element that is destroyed does to a neighbour.</summary>
public enum M3NearbyDamageType
{
    kNone = 0,
    kElem = 1,
}
