using Quorvel.Platform.Rendering;

namespace Zentor.Content.City.Scenery;

/// <summary>The place and the looks of a building that the player restores.</summary>
/// <param name="Position">The middle of its ground, which is the pivot of both sprites.</param>
/// <param name="IconAnchor">Where its icon floats, relative to the position.</param>
/// <param name="Outline">The polygon that takes taps, relative to the position.</param>
public sealed record TownPlot(Vector2 Position, Sprite Broken, Sprite Restored, Vector2 IconAnchor, Vector2[] Outline)
{
    public int SortingOrder => TownMap.OrderAt(Position);
}
