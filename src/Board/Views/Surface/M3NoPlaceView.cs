using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Views.Surface;

/// <summary>The mark of a cell on which nothing is to be placed.</summary>
public sealed class M3NoPlaceView : M3BaseView
{
    public FlipBookSprite body { get; set; } = null!;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        body.SetShown(true);
    }
}
