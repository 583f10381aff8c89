using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Shapes;

/// <summary>The lip along a mold's lower edge, and the piece in its inner corners.</summary>
/// <param name="Whole">The lip of a cell with no neighbour beside it.</param>
/// <param name="Half">The lip of a cell that goes on to the left; it is mirrored for the right.</param>
/// <param name="Straight">The lip of a cell that goes on both ways.</param>
/// <param name="Corner">The piece in an inner corner.</param>
/// <param name="ShowTopCorners">Whether the upper inner corners have the piece too.</param>
public sealed record MoldBottomOverlay(Sprite Whole, Sprite Half, Sprite Straight, Sprite Corner, bool ShowTopCorners);
