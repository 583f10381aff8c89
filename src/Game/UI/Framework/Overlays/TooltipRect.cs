using Quorvel.Platform.UI;

namespace Zentor.UI.Framework.Overlays;

/// <summary>Where a tooltip goes, and optionally the pivot and size that replace its template's.</summary>
public record struct TooltipRect(Vector3 ScreenPosition)
{
    public TooltipRect(Vector3 position, Vector2 pivot, Vector2 size)
        : this(position) => (Pivot, Size, OverridePivot, OverrideSize) = (pivot, size, true, true);

    /// <summary>Places the tooltip exactly over a rectangle.</summary>
    public TooltipRect(UIRect rect)
        : this(rect.Object.Position, rect.Pivot, rect.Size) { }

    public bool OverridePivot { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f);

    public bool OverrideSize { get; set; }

    public Vector2 Size { get; set; } = new(500f, 150f);
}
