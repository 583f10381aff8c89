/*
 * Picks a floor sprite by the sum of row and column, so cells that share a side take neighbouring
 * entries of the template's list, which must not be empty.
 */
using Quorvel.Platform.Rendering;
using Zentor.Board.Views.Configuration;

namespace Zentor.Board.Views.Cells;

/// <summary>A floor tile of a checkerboard.</summary>
public class CheckboardNativeCellView : ExtendedBaseCellView
{
    public CellTemplate Template { get; set; } = null!;
    public SpriteRenderer Base { get; set; } = null!;

    public override void Setup(M3BoardConfig config, M3Cell cell) =>
        Base.Sprite = Template.Base[Math.Abs(cell.row + cell.col) % Template.Base.Count];
}
