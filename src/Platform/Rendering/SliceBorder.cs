namespace Quorvel.Platform.Rendering;

/// <summary>The edges of a sprite, in its pixels, that keep their size when it is stretched.</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public SliceBorder(float all)
        : this(all, all, all, all) { }

    public SliceBorder(float sides, float ends)
        : this(sides, ends, sides, ends) { }
}
