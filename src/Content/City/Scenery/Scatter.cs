using Quorvel.Platform.Numerics;

namespace Zentor.Content.City.Scenery;

/// <summary>Spreads things irregularly, and the same way on every visit.</summary>
internal static class Scatter
{
    // In spacings: enough to hide the rows, too little for neighbours to collide.
    private const float Jitter = 0.6f;

    // In world units: how far a thing outside the map may reach into it.
    private static readonly Vector2 Reach = new(1f, 2f);

    /// <summary>Grid points about a spacing apart in an area of the grid, but for those that no camera can see.</summary>
    public static IEnumerable<Vector2> Over(Rect area, float spacing)
    {
        var random = new Random((int)(area.X * area.Height + area.Y));
        var seen = TownMap.Bounds.Inflated(Reach);
        for (var x = area.X + spacing / 2f; x < area.XMax; x += spacing)
        {
            for (var y = area.Y + spacing / 2f; y < area.YMax; y += spacing)
            {
                var nudge = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
                var spot = new Vector2(x, y) + nudge * spacing * Jitter;
                if (seen.Contains(TownMap.At(spot.X, spot.Y)))
                    yield return spot;
            }
        }
    }
}
