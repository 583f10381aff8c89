using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Surface;

/// <summary>One look of a wall, in both directions.</summary>
public sealed record WallSpriteData(Sprite Horizontal, Sprite Vertical);
