using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Containers;

/// <summary>One filler of a container, and the colour that it stands for.</summary>
public sealed record ContentWrapper(SpriteRenderer Filler, M3Color Color);
