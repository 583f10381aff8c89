using SkiaSharp;

namespace Quorvel.Platform.Rendering.Art;

/// <summary>The rasters that one artwork has so far, at scales that rise in even steps.</summary>
internal sealed class RasterLadder(Artwork artwork)
{
    public const int LevelsPerDoubling = 6;
    private const float SmallestSide = 16f;
    private const float LargestSide = 8192f;
    private const float LargestArea = 4096f * 4096f;

    // Lets a scale that is a level's own, give or take rounding, stay on that level.
    private const float Tolerance = 0.05f;

    private readonly (int Lowest, int Highest) _levels = LevelsOf(artwork);

    public Artwork Artwork => artwork;

    public List<Raster> Rasters { get; } = [];

    /// <summary>The raster being made on another thread.</summary>
    public Task<Raster>? Pending { get; set; }

    /// <summary>Whether it is made ahead for the middle of play in the next place, and so outlives the one it was made in.</summary>
    public bool IsForNextPlace { get; set; }

    /// <summary>
    /// Whether its raster is kept over budget and through a change of place: it is drawn at once, from the first frame
    /// of a transition, where nothing stands in for it and a picture left out would come a frame after the rest.
    /// </summary>
    public bool IsHeld { get; set; }

    /// <summary>
    /// The finest level that a live frame has wanted a raster at while another stood in, the frame since which it has
    /// wanted it, and the frame that last asked: a sprite whose scale is moving, as in a zoom, skips the levels that it
    /// only passes through.
    /// </summary>
    public (int Level, long Since, long Asked) Wanted { get; set; } = (int.MinValue, 0, -1);

    /// <summary>Set once painting has failed, so that it is reported once and not tried every frame.</summary>
    public bool IsBroken { get; set; }

    /// <summary>Whether it has rasters and all of them are wholly opaque; a broken picture is not drawn at all.</summary>
    public bool IsOpaque => !IsBroken && Rasters.Count > 0 && Rasters.TrueForAll(static raster => raster.IsOpaque);

    /// <summary>The level for a scale, or one that is finer; at whole doublings, the first of them at or above it.</summary>
    public int LevelFor(float scale, bool wholeDoublings = false)
    {
        var level = Math.Max(LevelAbove(scale), _levels.Lowest);
        if (wholeDoublings)
            level = (int)MathF.Ceiling(level / (float)LevelsPerDoubling) * LevelsPerDoubling;
        return Math.Min(level, _levels.Highest);
    }

    /// <summary>The scale of a level's raster.</summary>
    public static float ScaleOf(int level) => MathF.Pow(2f, (float)level / LevelsPerDoubling);

    public Raster Make(int level) => Make(level, SKImageInfo.PlatformColorType);

    /// <summary>Paints a level's raster, its bytes in the given order.</summary>
    public Raster Make(int level, SKColorType colorType)
    {
        var image = artwork.Rasterise(ScaleOf(level), colorType);
        return new(level, image, (artwork as StripArtwork)?.PartsIn(image.Width, image.Height));
    }

    /// <summary>The raster closest to a level; one that is too fine beats one that is too coarse.</summary>
    public Raster? Nearest(int level)
    {
        Raster? nearest = null;
        foreach (var raster in Rasters)
        {
            if (nearest is null || Mismatch(raster, level) < Mismatch(nearest, level))
                nearest = raster;
        }
        return nearest;
    }

    public bool HasReplaced(Raster raster) => Rasters.Exists(other => other.LastUsedFrame > raster.LastUsedFrame);

    private static int Mismatch(Raster raster, int level) =>
        raster.Level >= level ? raster.Level - level : (level - raster.Level) * LevelsPerDoubling;

    private static int LevelAbove(float scale) => (int)MathF.Ceiling(MathF.Log2(scale) * LevelsPerDoubling - Tolerance);

    // A strip's least raster is the one that gives each of its parts as many pixels as a picture's own least raster.
    private static (int, int) LevelsOf(Artwork artwork)
    {
        var side = MathF.Max(artwork.Size.X, artwork.Size.Y);
        var affordable = MathF.Min(LargestSide / side, MathF.Sqrt(LargestArea / (artwork.Size.X * artwork.Size.Y)));
        var least = SmallestSide / ((artwork as StripArtwork)?.LargestPartSide ?? side);
        return (LevelAbove(least), Math.Min(LevelAbove(affordable) - 1, LevelAbove(artwork.MaxScale)));
    }
}
