using Quorvel.Platform.Numerics;

namespace Zentor.UI.Hud.Counters;

/// <summary>A displayed number that rolls towards its value.</summary>
public sealed class RollingCounter(float initial)
{
    private float _targetValue = initial;
    private float _startValue;
    private float _progress = 1f;

    public float Duration { get; set; } = 0.25f;

    /// <summary>Eases the roll; a smooth step when there is none.</summary>
    public Curve? Curve { get; set; }

    public float DisplayValue { get; private set; } = initial;

    /// <summary>A new value starts a roll from the number that is showing.</summary>
    public float Value
    {
        get => _targetValue;
        set
        {
            if (value != _targetValue)
                (_startValue, _targetValue, _progress) = (DisplayValue, value, 0f);
        }
    }

    public void SetExact(float value) => (_targetValue, DisplayValue, _progress) = (value, value, 1f);

    public void Tick(float delta)
    {
        if (_progress == 1f)
            return;

        _progress = Scalar.Clamp01(_progress + delta / Duration);
        DisplayValue = Lerp(
            _startValue,
            _targetValue,
            Curve?.Evaluate(_progress) ?? Scalar.SmoothStep(0f, 1f, _progress)
        );
    }

    /// <summary>Not clamped, so that a curve may overshoot.</summary>
    public static float Lerp(float a, float b, float p) => a + (b - a) * p;
}
