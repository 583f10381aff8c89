using System.Runtime.InteropServices;

namespace Quorvel.Platform.Rendering;

/// <summary>A band through points that a script sets.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Whether the points are in the world rather than in the object's space.</summary>
    public bool WorldSpace { get; set; } = true;

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Draw(Painter painter)
    {
        if (WorldSpace)
            painter.SetTransform(Matrix3x2.Identity);
        DrawRibbon(painter, CollectionsMarshal.AsSpan(Points));
    }
}
