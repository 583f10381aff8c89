using Quorvel.Platform.Numerics;

namespace Quorvel.Platform.Picking;

/// <summary>A flat outline, convex or not, at its object's depth.</summary>
public sealed class PolygonShape : HitShape
{
    /// <summary>The corners in the object's space, in either direction.</summary>
    public Vector2[] Points { get; set; } = [];

    protected override Rect LocalBounds
    {
        get
        {
            if (Points.Length == 0)
                return default;
            var min = Points.Aggregate(Vector2.Min);
            var size = Points.Aggregate(Vector2.Max) - min;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    public void SetRect(Rect rect) =>
        Points = [
            new(rect.X, rect.Y),
            new(rect.X + rect.Width, rect.Y),
            new(rect.X + rect.Width, rect.Y + rect.Height),
            new(rect.X, rect.Y + rect.Height),
        ];

    // A point is inside if an odd number of edges lie to its right.
    protected override bool ContainsLocal(Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < Points.Length; i++)
        {
            var (a, b) = (Points[i], Points[(i + 1) % Points.Length]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }
}
