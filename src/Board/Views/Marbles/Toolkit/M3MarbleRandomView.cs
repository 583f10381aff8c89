using Quorvel.Platform.Animation.FlipBooks;
using Zentor.Board.Views.Pieces;

namespace Zentor.Board.Views.Marbles.Toolkit;

/// <summary>A marble whose colour has not been drawn yet.</summary>
public sealed class M3MarbleRandomView : SpriteView
{
    public FlipBookSprite body { get; set; } = null!;

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        body.SetShown(true);
    }
}
