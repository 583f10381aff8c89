using Quorvel.Platform.Numerics;
using Quorvel.Platform.UI;

namespace Zentor.Editor.Palette;

/// <summary>Where a floating picker stands so that the row it was opened from stays in sight.</summary>
public static class PickerPlacement
{
    /// <summary>The space kept between the picker and its row, in screen pixels.</summary>
    public const float RowGap = 12f;

    /// <summary>
    /// Where the centre of a picker of the given size goes so that it leaves the row in sight: to the right of the row,
    /// else to its left, else below it, else above it (screen pixels grow upwards), moved along the row as far as it
    /// must to lie within the bounds. When no side has room it is only kept within the bounds.
    /// </summary>
    public static Vector2 BesideRow(Rect row, Vector2 size, Rect bounds)
    {
        var half = size / 2f;
        var along = new Vector2(
            Clamp(row.Center.X, bounds.X + half.X, bounds.XMax - half.X),
            Clamp(row.Center.Y, bounds.Y + half.Y, bounds.YMax - half.Y)
        );
        if (row.XMax + RowGap + size.X <= bounds.XMax)
            return new(row.XMax + RowGap + half.X, along.Y);
        if (row.X - RowGap - size.X >= bounds.X)
            return new(row.X - RowGap - half.X, along.Y);
        if (row.Y - RowGap - size.Y >= bounds.Y)
            return new(along.X, row.Y - RowGap - half.Y);
        if (row.YMax + RowGap + size.Y <= bounds.YMax)
            return new(along.X, row.YMax + RowGap + half.Y);
        return along;
    }

    // A picker less than half a unit from its place stays, so that rounding does not nudge it every frame.
    private const float StillDistance = 0.5f;

    /// <summary>Moves the picker beside its row within the bounds; one not laid out yet waits for the next frame.</summary>
    public static void Follow(UIRect picker, UIRect row, UIRect bounds)
    {
        var shown = picker.WorldRect;
        if (shown.IsEmpty)
            return;
        var shift = BesideRow(row.WorldRect, shown.Size, bounds.WorldRect) - shown.Center;
        if (shift.LengthSquared() > StillDistance * StillDistance)
            picker.Object.Position += shift.WithZ(0f);
    }

    // A span wider than its bounds keeps its start inside them.
    private static float Clamp(float value, float min, float max) =>
        value > max ? Math.Max(max, min) : Math.Max(value, min);
}
