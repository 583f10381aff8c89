namespace Zentor.Board.Engine;

/// <summary>What touching an element did to the drawn chain.</summary>
public enum M3SelectionResult
{
    None = -1,
    Failed = 0,
    Selected = 1,
    Deselected = 2,
    Skip = 3,
}
