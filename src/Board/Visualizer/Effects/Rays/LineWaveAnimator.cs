using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Visualizer.Effects.Rays;

/// <summary>Makes the line renderer on its object reach for a point in the world, waving as it does.</summary>
public sealed class LineWaveAnimator : Component
{
    private const float HandleLength = 2f;

    private LineRenderer line = null!;
    private Vector3 target;
    private Vector3[] originPoints = [];
    private Vector3[] linePoints = [];
    private Vector3[] wavePoints = [];

    public Vector3 Target { get; set; }

    /// <summary>The share of the way to the target that is drawn.</summary>
    public float Progress { get; set; }

    public bool AnimateEnds { get; set; }
    public bool AnimateWaving { get; set; }

    /// <summary>The direction in which the wave displaces the line.</summary>
    public Vector3 AnimationAxis { get; set; }

    /// <summary>One period of the displacement, which repeats.</summary>
    public Curve WavePattern { get; set; } = null!;

    public float WaveStrenght { get; set; } = 1f;

    /// <summary>The phase of the wave.</summary>
    public float Offset { get; set; }

    public float Speed { get; set; }
    public bool RandomOffset { get; set; }

    /// <summary>The share of the line between two drawn points.</summary>
    public float Resolution { get; set; }

    public int Segments { get; set; }

    private float Step => Scalar.Clamp01(Progress) * Resolution;

    public void Refresh()
    {
        UpdateOriginPoints(Target, Segments);
        UpdateLinePoints();
        if (AnimateWaving)
            UpdateWavePoints();
        line.SetPoints(AnimateWaving ? wavePoints : linePoints);
    }

    public void ResetPoints()
    {
        originPoints = linePoints = wavePoints = [];
        target = Vector3.Zero;
        Progress = 0f;
        Require<LineRenderer>().SetPoints();
    }

    /// <summary>Lays the control points along the straight way, unless they lead to that end already.</summary>
    public void UpdateOriginPoints(Vector3 end, int segments)
    {
        // The world's origin is the centre of the board, and a fair target for a line that has no points yet.
        if (end == target && originPoints.Length > 0)
            return;

        target = end;
        segments = Math.Max(segments, 1);
        var start = Object.Position;
        var handle = (end - start).Normalized * HandleLength;
        Array.Resize(ref originPoints, segments + 3);
        for (var i = 0; i <= segments; i++)
            originPoints[i + 1] = Vector3.Lerp(start, end, (float)i / segments);
        (originPoints[0], originPoints[^1]) = (start - handle, end + handle);
    }

    public void UpdateWavePoints()
    {
        Array.Resize(ref wavePoints, linePoints.Length);
        for (var i = 0; i < linePoints.Length; i++)
        {
            var isPinned = !AnimateEnds && (i == 0 || i == linePoints.Length - 1);
            var phase = Scalar.Repeat(Offset + Step * i + (float)Time.Now * Speed, WavePattern.Duration);
            wavePoints[i] =
                linePoints[i] + AnimationAxis * (isPinned ? 0f : WavePattern.Evaluate(phase) * WaveStrenght);
        }
    }

    protected override void OnEnable()
    {
        line = Require<LineRenderer>();
        if (RandomOffset)
            Offset = Chance.Range(-1f, 1f);
    }

    protected override void OnLateUpdate() => Refresh();

    private void UpdateLinePoints()
    {
        Array.Resize(ref linePoints, Scalar.FloorToInt(1f / Resolution) + 1);
        for (var i = 0; i < linePoints.Length; i++)
            linePoints[i] = PositionAt(Step * i);
    }

    private Vector3 PositionAt(float along)
    {
        var segments = originPoints.Length - 3;
        var k = Math.Min((int)(segments * along), segments - 1);
        var t = segments * along - k;
        var (a, b, c, d) = (originPoints[k], originPoints[k + 1], originPoints[k + 2], originPoints[k + 3]);
        return b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
    }
}
