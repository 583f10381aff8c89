using Quorvel.Platform.Assets;

namespace Zentor.UI.Framework.Overlays;

/// <summary>A tooltip style's name and its template.</summary>
public sealed class TooltipObject : Asset
{
    public required string StyleName { get; init; }

    public required TooltipController Tooltip { get; init; }
}
