using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Scenes;

namespace Zentor.Board.Views.Surface;

/// <summary>The dotted line between the two ends of a portal; its length is the size of its tiled sprite.</summary>
public sealed class VisualPortalLine : Component
{
    public FlipBookSprite lineSprite { get; set; } = null!;
}
