using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using static Zentor.Board.Views.Marbles.Toolkit.ChameleonWheel;

namespace Zentor.Board.Views.Marbles.Toolkit;

/// <summary>The marble that matches any colour: four layers of its body run through the colour wheel, one behind another.</summary>
public sealed class M3ChameleonView : FlipBookMarbleView
{
    private const string ClipPrefix = "chameleon";
    private const string OsnovaName = "_osnova";
    private const float ColorizeLayerDelay = 0.6f;

    private static readonly Color DarklightColor = Color.Black.WithAlpha(0.55f);

    private (FlipBookAnimator Animator, string Suffix)[] animators = [];
    private Sequence? colorizeSeq;

    /// <summary>The body, under the colours.</summary>
    public FlipBookAnimator osnovaAnim { get; set; } = null!;

    public FlipBookAnimator[] colorLayerAnims { get; set; } = [];

    /// <summary>The face and tail, over the colours.</summary>
    public FlipBookAnimator detaliAnim { get; set; } = null!;

    /// <summary>The light, which goes out while the marble is dimmed.</summary>
    public FlipBookAnimator svetAnim { get; set; } = null!;

    public FlipBookSprite darklight { get; set; } = null!;

    protected override bool HasEmotions => true;
    protected override string RandomEmotionName => MarbleLook.SleepEmotion;
    protected override FlipBookAnimator Lead => osnovaAnim;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        foreach (var (layer, _) in animators)
            (layer.Object.LocalScale, layer.Sprite.Color) = (Vector3.One, Color.White);
        svetAnim.Sprite.Color = Color.Black;
        (darklight.Object.LocalScale, darklight.Color) = (Vector3.One, Color.Clear);
        SetLayersShown(true);
        // Under a blocker the view is shown without ever idling.
        PaintLayers(0f);
    }

    public override void AnimateIdle(bool fromStart)
    {
        base.AnimateIdle(fromStart);
        Play(MarblePose.Idle);
        RunColorTween(Chance.Range(0f, ColorizeDuration));
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        base.AnimateDarklight(color, duration);
        var isLit = color == Color.White;
        AddTintTween(svetAnim.Sprite, duration, isLit ? Color.Black : Color.Clear, alphaOnly: true);
        AddTintTween(darklight, duration, isLit ? Color.Clear : DarklightColor, alphaOnly: true);
    }

    public override void OnDespawned()
    {
        StopColorTween();
        base.OnDespawned();
    }

    /// <summary>A cycle that is already running goes on from where it is.</summary>
    public void RunColorTween(float startTime)
    {
        if (colorizeSeq is not null)
            return;

        // A tween first paints on the next update, and the layers must not show the wheel's start until then.
        PaintLayers(startTime);
        colorizeSeq = new Sequence()
            .Append(
                Tween
                    .Between(startTime, startTime + ColorizeDuration, ColorizeDuration, PaintLayers)
                    .SetEase(Ease.Linear)
            )
            .SetLoops(Tween.Endless);
    }

    public void StopColorTween()
    {
        colorizeSeq?.Kill();
        colorizeSeq = null;
    }

    protected override void AwakeOver()
    {
        base.AwakeOver();
        animators =
        [
            (osnovaAnim, OsnovaName),
            .. colorLayerAnims.Select((layer, index) => (layer, $"_color-{index + 1}")),
            (detaliAnim, "_detali"),
            (svetAnim, "_svet"),
        ];
    }

    protected override void DestroyOver()
    {
        StopColorTween();
        base.DestroyOver();
    }

    protected override string LeadClip(MarblePose pose) => ClipPrefix + Suffix(pose) + OsnovaName;

    protected override void SetLayersShown(bool shown)
    {
        foreach (var (layer, _) in animators)
            layer.SetShown(shown);
        darklight.SetShown(shown);
    }

    protected override void PlayLayers(MarblePose pose, string variant, int startFrame)
    {
        foreach (var (layer, suffix) in animators)
            layer.PlayFromFrame(ClipPrefix + Suffix(pose) + variant + suffix, startFrame);
    }

    private void PaintLayers(float seconds)
    {
        for (var i = 0; i < colorLayerAnims.Length; i++)
            colorLayerAnims[i].Sprite.Color = ColorizedAtTime(seconds + ColorizeLayerDelay * i);
    }
}
