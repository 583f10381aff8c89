using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Tweens;

/// <summary>A tween that changes one value along an easing curve, OutQuad unless told otherwise.</summary>
/// <param name="seconds">The length of one loop.</param>
/// <param name="start">Reads the start value, and returns what shows a progress from 0 to 1.</param>
public sealed class EasedTween(float seconds, Func<Action<float>> start) : Tween(Math.Max(seconds, 0f))
{
    private Action<float>? _show;
    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;

    public EasedTween SetEase(Ease ease)
    {
        (_ease, _curve) = (ease, null);
        return this;
    }

    /// <summary>Eases along a curve whose times run from 0 to 1.</summary>
    public EasedTween SetEase(Curve curve)
    {
        _curve = curve;
        return this;
    }

    internal override void ForgetStart() => _show = null;

    private protected override void PoseContents(double time, float loopFraction) =>
        Show(Loop, RunsBackwards ? 1f - loopFraction : loopFraction);

    private protected override void SnapContents(int loop, bool toEnd)
    {
        if (_show is not null)
            Show(loop, toEnd ? 1f : 0f);
    }

    private void Show(int loop, float fraction)
    {
        var progress = _curve?.Evaluate(fraction) ?? _ease.Evaluate(fraction);
        try
        {
            _show ??= start();
            _show(LoopType == LoopType.Incremental ? loop + progress : progress);
        }
        catch (Exception exception)
        {
            // It would only fail again in every frame.
            EngineLog.Exception(exception);
            Kill();
        }
    }
}
