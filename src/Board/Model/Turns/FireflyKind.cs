namespace Zentor.Board.Model.Turns;

/// <summary>Whether a firefly's bonus follows from its power or is chosen beforehand.</summary>
public enum FireflyKind
{
    None = -1,
    EvoBomb = 0,
    Predefined = 1,
}
