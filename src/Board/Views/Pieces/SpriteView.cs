namespace Zentor.Board.Views.Pieces;

/// <summary>A view whose sprites all dim together, and turn white again in the pool.</summary>
public abstract class SpriteView : M3BaseView
{
    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
}
