namespace Zentor.Board.Model.Blockers;

/// <summary>Something that holds or encloses an element.</summary>
public enum M3ElementBlockerKind
{
    kNone = 0,
    Chain = 1,
    Ice = 2,
    Gold = 3,
    Turn = 4,
    Vine = 5,
    Jelly = 6,
}
