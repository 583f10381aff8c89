using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Utilities;

namespace Zentor.Board.Visualizer.Effects.Pieces;

/// <summary>A firefly's wandering along one axis: a slow glide to a place that changes every few seconds.</summary>
internal sealed class FireflyDrift
{
    private const float minEdge = 0.5f;
    private const float maxEdge = 1f;
    private const float minDist = 0.2f;
    private const float minDur = 2f;
    private const float maxDur = 2.8f;

    private float _target;
    private float _velocity;
    private float _glideSeconds;
    private double _nextChange = double.NegativeInfinity;

    /// <summary>Where the firefly is after this frame.</summary>
    public float Advance(float position)
    {
        if (Time.Now > _nextChange)
            ChooseTarget();
        return MathUtils.SmoothDamp(position, _target, ref _velocity, _glideSeconds);
    }

    private void ChooseTarget()
    {
        var previous = _target;
        while (MathF.Abs(_target - previous) < minDist)
            _target = Chance.Range(minEdge, maxEdge) * (Chance.Range(0, 2) == 0 ? -1f : 1f);
        _glideSeconds = Chance.Range(minDur, maxDur);
        _nextChange = Time.Now + _glideSeconds;
    }
}
