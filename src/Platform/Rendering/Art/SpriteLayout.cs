namespace Quorvel.Platform.Rendering.Art;

/// <summary>How a picture is placed: its pivot, its nine-slice border and its size in the world.</summary>
internal sealed record SpriteLayout(Vector2 Pivot, SliceBorder Border, float PixelsPerUnit)
{
    public static SpriteLayout Default { get; } = new(new Vector2(0.5f), default, 100f);
}
