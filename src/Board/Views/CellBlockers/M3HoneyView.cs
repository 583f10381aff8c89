/*
 * Supplies the name from which the inherited drawing builds frames such as
 * "tile_honey_corner_left-top".
 */
namespace Zentor.Board.Views.CellBlockers;

/// <summary>Honey, drawn from named frames.</summary>
public sealed class M3HoneyView : M3CellBlockerView
{
    protected override string BaseName => "honey";

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
}
