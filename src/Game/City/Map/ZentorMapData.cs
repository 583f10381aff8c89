using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;

namespace Zentor.City.Map;

/// <summary>The map's picture, cut into pieces that are each small enough to rasterise.</summary>
public sealed class ZentorMapData : Asset
{
    public int SliceWidth { get; init; }

    public int SliceHeight { get; init; }

    /// <summary>The point of the map that lies at the origin, as a fraction of its size.</summary>
    public Vector2 Pivot { get; init; }

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; init; }

    public ZentorMapSlice[] Slices { get; init; } = [];

    /// <summary>The pictures that the slices were cut from.</summary>
    public Sprite[] Textures { get; init; } = [];
}
