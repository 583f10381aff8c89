using Quorvel.Platform.Animation.FlipBooks;

namespace Zentor.Board.Views.Bonuses.Toolkit;

/// <summary>A bonus that is a single flip-book sprite, hidden when it goes off.</summary>
public abstract class VanishingBonusView : M3BaseView
{
    public FlipBookSprite body { get; set; } = null!;

    public override void OnSpawned()
    {
        base.OnSpawned();
        body.SetShown(true);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        body.SetShown(false);
    }
}
