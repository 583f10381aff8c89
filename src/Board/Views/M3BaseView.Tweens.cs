using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Views;

public partial class M3BaseView
{
    private const float AtOnceSeconds = 0.0001f;

    private static readonly Vector3 TeleportShrink = new(-0.3f);
    private static readonly Vector3 RefusalShrink = new(-0.2f);

    private static readonly (float At, float Degrees, float Seconds)[] RefusalTurns =
    [
        (0f, -7.5f, 0.03f),
        (0.03f, 15f, 0.06f),
        (0.09f, -15f, 0.06f),
        (0.15f, 15f, 0.06f),
        (0.21f, -7.5f, 0.03f),
    ];

    private readonly RunningTweens tweens = new();

    // Apart from the motions, which a hint cuts short: a tint cut short would stay for good.
    private readonly RunningTweens _tints = new();

    /// <summary>Suppresses squashes, bounces and slide turns. The refusal shake and teleports still play.</summary>
    public bool disableTransformTweens { get; set; }

    public bool disableColorTweens { get; set; }

    protected virtual bool HasFallBounce => false;
    protected virtual bool CustomFallBounce => false;
    protected virtual bool HaveSlideRotation => false;

    /// <summary>Shakes its head at a move that is not allowed, unless it is still busy with another tween.</summary>
    public virtual void AnimateNoAction()
    {
        const float halfSeconds = 0.12f;
        if (!tweens.IsEmpty)
            return;

        var shake = new Sequence()
            .Append(CreateScaleTween(RefusalShrink, halfSeconds))
            .Append(CreateScaleTween(-RefusalShrink, halfSeconds));
        foreach (var (at, degrees, seconds) in RefusalTurns)
            shake.Insert(at, Object.TweenRotationBy(degrees, seconds));
        AddTween(shake);
    }

    public virtual void AnimateFallBounce(Vector3 scale, float duration)
    {
        if (HasFallBounce && !disableTransformTweens)
            AddTween(Object.TweenScale(scale, duration).SetEase(Ease.InOutSine));
    }

    public virtual void AnimateSlideRotation(float angle, float duration)
    {
        if (HaveSlideRotation && !disableTransformTweens)
            AddTween(Object.TweenLocalRotation(angle, duration));
    }

    public virtual void AnimateTeleportOut(float duration) => AddScaleTween(TeleportShrink, duration);

    public virtual void AnimateTeleportIn(float duration)
    {
        AddScaleTween(TeleportShrink, AtOnceSeconds);
        AddScaleTween(-TeleportShrink, duration);
    }

    public virtual void AnimateDarklight(Color color, float duration) =>
        M3BaseRenderer?.AnimateDarklight(color, duration);

    public virtual void AnimateFade(float value, float duration, Ease ease) { }

    public void AddTintTween(ITinted target, float duration, Color tint, bool alphaOnly = false)
    {
        if (!disableColorTweens)
            _tints.Add(CreateTintTween(target, duration, tint, alphaOnly));
    }

    public void KillAllTweens() => tweens.KillAll();

    protected static EasedTween CreateTintTween(ITinted target, float duration, Color tint, bool alphaOnly = false) =>
        alphaOnly ? target.TweenAlpha(tint.A, duration) : target.TweenColor(tint, duration);

    /// <summary>Registers a tween, so that it dies when the view goes back to the pool. Its completion action is replaced.</summary>
    protected void AddTween(Tween tween, Action? callback = null) => tweens.Add(tween, callback);

    protected void AddScaleTween(Vector3 growth, float duration) => AddTween(CreateScaleTween(growth, duration));

    protected EasedTween CreateScaleTween(Vector3 growth, float duration) => Object.TweenScaleBy(growth, duration);
}
