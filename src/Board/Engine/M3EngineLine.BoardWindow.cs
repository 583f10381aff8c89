/*
 * Answers IBoardWindow from the engine's own row and column bounds and its cell lookup.
 */
using Zentor.Board.Engine.Regions;

namespace Zentor.Board.Engine;

public sealed partial class M3EngineLine : IBoardWindow
{
    PositionEnumerable IBoardWindow.Window => new(startRow, endRow, startCol, endCol);

    M3Cell? IBoardWindow.CellAt(Position position) => GetCellAt(position.Row, position.Column);
}
