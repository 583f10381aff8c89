/*
 * Late update drops expired points, then records the object's position if it moved far enough, and
 * Draw hands the recorded points to the inherited DrawRibbon.
 */
using System.Runtime.InteropServices;

namespace Quorvel.Platform.Rendering;

/// <summary>A band that follows its object through the world; it starts at the object and ends where that was earlier.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    /// <summary>
    /// Newest first, and index for index with _times, so both lists must change together.
    /// </summary>
    private readonly List<Vector3> _points = [];
    private readonly List<double> _times = [];

    public float LifetimeSeconds { get; set; } = 0.25f;

    public float MinPointDistance { get; set; } = 0.02f;

    public bool Emitting { get; set; } = true;

    public void Clear()
    {
        _points.Clear();
        _times.Clear();
    }

    public override void Draw(Painter painter)
    {
        // The points are already world positions, so the object's own transform must not be
        // applied again.
        painter.SetTransform(Matrix3x2.Identity);
        DrawRibbon(painter, CollectionsMarshal.AsSpan(_points));
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        // The oldest point is last, so the loop can stop at the first one young enough.
        while (_times.Count > 0 && Time.Now - _times[^1] > LifetimeSeconds)
        {
            _points.RemoveAt(_points.Count - 1);
            _times.RemoveAt(_times.Count - 1);
        }

        var position = Object.Position;
        // Distance is measured from the last recorded point, so slow movement adds up: at 0.005 a
        // frame, 0.02 is reached in about four frames.
        if (Emitting && (_points.Count == 0 || Vector3.Distance(position, _points[0]) >= MinPointDistance))
        {
            _points.Insert(0, position);
            _times.Insert(0, Time.Now);
        }
    }
}
