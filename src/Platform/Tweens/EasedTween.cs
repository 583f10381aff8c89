using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Tweens;

/// <summary>A tween that changes one value along an easing curve, OutQuad unless told otherwise.</summary>
public sealed class EasedTween : Tween
{
    private readonly Func<Action<float>>? _start;
    private readonly EasedValue? _value;
    private Action<float>? _show;
    private bool _hasStarted;
    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;

    /// <param name="seconds">The length of one loop.</param>
    /// <param name="start">Reads the start value, and returns what shows a progress from 0 to 1.</param>
    public EasedTween(float seconds, Func<Action<float>> start)
        : base(Math.Max(seconds, 0f)) => _start = start;

    /// <summary>A tween of one of the common values, which needs no delegates of its own.</summary>
    internal EasedTween(float seconds, EasedValue value)
        : base(Math.Max(seconds, 0f)) => _value = value;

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

    internal override void ForgetStart() => (_show, _hasStarted) = (null, false);

    private protected override void PoseContents(double time, float loopFraction) =>
        Show(Loop, RunsBackwards ? 1f - loopFraction : loopFraction);

    private protected override void SnapContents(int loop, bool toEnd)
    {
        if (_hasStarted)
            Show(loop, toEnd ? 1f : 0f);
    }

    private void Show(int loop, float fraction)
    {
        var progress = _curve?.Evaluate(fraction) ?? _ease.Evaluate(fraction);
        var shown = LoopType == LoopType.Incremental ? loop + progress : progress;
        try
        {
            if (_value is not null)
            {
                if (!_hasStarted)
                    _value.ReadStart();
                _hasStarted = true;
                _value.Show(shown);
                return;
            }
            _show ??= _start!();
            _hasStarted = true;
            _show(shown);
        }
        catch (Exception exception)
        {
            // It would only fail again in every frame.
            EngineLog.Exception(exception);
            Kill();
        }
    }
}
