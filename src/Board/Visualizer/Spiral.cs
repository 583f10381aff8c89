using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Visualizer;

/// <summary>The whirl of one shuffled element: it swells and circles outward on its way to a target, then winds back in.</summary>
internal sealed class Spiral(SceneObject whirled)
{
    private const float PhaseSeconds = 1.25f;
    private const float MaxRadius = 20f;

    /// <summary>The radius grows by a step a frame at this rate, and as fast at any other.</summary>
    private const float StepsPerSecond = 60f;

    private readonly float _radiansPerSecond = Chance.Range(1f, 5f);
    private readonly float _unitsPerSecond = Chance.Range(0.01f, 0.05f) * StepsPerSecond;
    private readonly float _swell = Chance.Range(1.2f, 1.5f);

    /// <summary>The local position for each frame in turn.</summary>
    public IEnumerable<Vector3> Toward(Vector3 target)
    {
        var start = whirled.LocalPosition;
        var scale = whirled.LocalScale.X;

        whirled.TweenScale(scale * _swell, PhaseSeconds);
        foreach (var progress in Phase())
            yield return Around(Vector3.Lerp(start, target, progress), progress);

        whirled.TweenScale(scale, PhaseSeconds);
        foreach (var progress in Phase())
            yield return Around(target, 1f - progress);
    }

    private static IEnumerable<float> Phase()
    {
        for (var elapsed = 0f; elapsed < PhaseSeconds; )
        {
            elapsed += Time.Delta;
            yield return Scalar.Clamp01(elapsed / PhaseSeconds);
        }
    }

    private Vector3 Around(Vector3 center, float spread)
    {
        var radius = MathF.Min(spread * PhaseSeconds * _unitsPerSecond, MaxRadius);
        var (sin, cos) = MathF.SinCos((float)Time.Now * _radiansPerSecond);
        return (center.XY + new Vector2(cos, sin) * radius).WithZ();
    }
}
