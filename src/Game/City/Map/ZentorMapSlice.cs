using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;

namespace Zentor.City.Map;

/// <summary>One piece of the map's picture, and where it lies in the map's pixels.</summary>
public sealed record ZentorMapSlice(Rect MapRect, Sprite Sprite);
