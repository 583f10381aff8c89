using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Pieces;

/// <summary>The picture for one number of lives.</summary>
public sealed record TaggedSprite(int Tag, Sprite? Sprite);
