/*
 * Tints the three layers of a bursting marble and plays them through the flip-book base class.
 * SetupElement or SetColor must come before Play, because for a chameleon it prepares the paused
 * colour change that Play starts. Despawning ends that change.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Visualizer.Effects.DestroyViews.FlipBooks;

/// <summary>A marble bursting in three layers, tinted to match it. A chameleon changes colour as it bursts.</summary>
public sealed class M3MarbleDestroyView : M3FlipBookDestroyView
{
    private const float MiddleLayerChangeSeconds = 0.8f;
    private const float TopLayerChangeSeconds = 0.63f;

    private Sequence? colorSeq;

    public FlipBookAnimator anim0 { get; set; } = null!;
    public FlipBookAnimator anim1 { get; set; } = null!;
    public FlipBookAnimator anim2 { get; set; } = null!;

    public FlipBookSprite layer0 => anim0.Sprite;
    public FlipBookSprite layer1 => anim1.Sprite;
    public FlipBookSprite layer2 => anim2.Sprite;

    protected override FlipBookAnimator[] Parts => [anim0, anim1, anim2];

    public override void SetupElement(M3ElementKind kind, M3Color color) => SetColor(color);

    public void SetColor(M3Color color)
    {
        // A change left from an earlier colour would go on painting over the new tints.
        ForgetColorChange();
        var isChameleon = color == M3Color.Chameleon;
        (layer0.Color, layer1.Color, layer2.Color) = DestroyColors.Of(
            isChameleon ? M3Color.ChameleonFromDestroy : color
        );
        if (!isChameleon)
            return;

        var end = DestroyColors.Of(M3Color.ChameleonToDestroy);
        // Both tweens start together; the top layer is done at 0.63 seconds and the middle one at
        // 0.8. The bottom layer keeps its starting tint.
        colorSeq = new Sequence()
            .Insert(0f, layer1.TweenColor(end.color1, MiddleLayerChangeSeconds))
            .Insert(0f, layer2.TweenColor(end.color2, TopLayerChangeSeconds))
            .Pause();
    }

    public override void Play()
    {
        base.Play();
        colorSeq?.Play();
    }

    protected override void OnDespawned()
    {
        // The view goes back for reuse, and a running tween would recolour its next burst.
        ForgetColorChange();
        base.OnDespawned();
    }

    private void ForgetColorChange()
    {
        colorSeq?.Kill();
        // Cleared so that Play does not start a killed sequence for an ordinary marble.
        colorSeq = null;
    }
}
