using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Content.City.Scenery;

/// <summary>The painted land and sea, cut into tiles because one raster of it all would be too coarse.</summary>
internal static class TownGround
{
    private const int Columns = 6;
    private const int Rows = 4;

    public static Sprite Whole { get; } = Sprites.Get("town/ground");

    /// <summary>Row by row from the top left.</summary>
    public static IReadOnlyList<Sprite> Tiles { get; } = [.. Enumerable.Range(0, Columns * Rows).Select(Cut)];

    public static void Build(SceneObject parent)
    {
        foreach (var (index, tile) in Tiles.Index())
        {
            var middle = AreaOf(index).Center / Whole.Size;
            var place = TownMap.Bounds.PointAt(middle with { Y = 1f - middle.Y });
            parent.Show(tile, place, TownMap.GroundOrder);
        }
    }

    private static Sprite Cut(int index) => Whole.Region(AreaOf(index), $"{Whole.Name}#{index}");

    private static Rect AreaOf(int index)
    {
        var size = Whole.Size / new Vector2(Columns, Rows);
        return new(size * new Vector2(index % Columns, index / Columns), size);
    }
}
