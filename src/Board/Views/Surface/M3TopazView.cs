namespace Zentor.Board.Views.Surface;

/// <summary>A topaz or a worm, which lies on the cell at its top left.</summary>
public sealed class M3TopazView : M3BaseView
{
    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
}
