using Quorvel.Platform.Numerics;

namespace Zentor.Content.City.Scenery;

/// <summary>The extent of the town, and the isometric grid that everything in it stands on.</summary>
/// <remarks>
/// The grid is measured in the art's pixels from the town's centre: x runs down to the right, towards the sea,
/// and y down to the left, along the shore.
/// </remarks>
public static class TownMap
{
    public const float PixelsPerUnit = 100f;

    /// <summary>The orthographic size at which the art is still sharp.</summary>
    public const float ClosestZoom = 4.5f;

    /// <summary>The orthographic size that shows all five buildings from <see cref="Home"/>.</summary>
    public const float HomeZoom = 8.4f;

    /// <summary>The orthographic size at which a 21:9 view still fits inside <see cref="Bounds"/>.</summary>
    public const float FarthestZoom = 10f;

    /// <summary>Under everything that stands.</summary>
    public const int GroundOrder = -3000;

    /// <summary>Over everything that stands.</summary>
    public const int SkyOrder = 3000;

    /// <summary>The painted part of the world, which a camera must not look beyond.</summary>
    public static Rect Bounds { get; } = Rect.FromCenter(Vector2.Zero, new(48f, 28f));

    /// <summary>Where a camera looks to have the whole town centre in view.</summary>
    public static Vector2 Home { get; } = new(3.2f, 0.8f);

    /// <summary>The place in the world of a point of the grid.</summary>
    public static Vector2 At(float x, float y) => new Vector2(x - y, -(x + y) / 2f) / PixelsPerUnit;

    /// <summary>The sorting order of what stands at a place: the lower on the screen, the nearer.</summary>
    public static int OrderAt(Vector2 place) => Scalar.RoundToInt(-place.Y * PixelsPerUnit);
}
