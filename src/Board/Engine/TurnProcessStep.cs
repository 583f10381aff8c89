namespace Zentor.Board.Engine;

/// <summary>The obstacle step that comes next after a move; they run Conveyor, ColorChange, Migrator, OtherElementsTurn.</summary>
public enum TurnProcessStep
{
    None = 0,
    ColorChange = 1,
    OtherElementsTurn = 2,
    Conveyor = 3,
    Migrator = 4,
}
