/*
 * Shrinks the scale container to nothing over the given duration, then switches it off, while a
 * ViewState.Destroy delay of the same length runs beside it.
 */
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views.Tiles;

/// <summary>Soil in any of its looks: it shrinks away when it is destroyed.</summary>
public abstract class SoilViewBase : M3TileableBaseView
{
    protected override bool HasDestroyAnimation => true;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        // AnimateDestroy leaves the container inactive, so a view shown again needs it switched
        // back on.
        scaleContainer.SetActive(true);
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        AddTween(scaleContainer.TweenScale(0f, duration), () => scaleContainer.SetActive(false));
        WaitForStateDelay(ViewState.Destroy, duration);
    }

    protected override M3BaseRenderer CreateRenderer() => new NativeSpriteRenderer(this);
}
