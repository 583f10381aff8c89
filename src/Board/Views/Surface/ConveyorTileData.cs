using Quorvel.Platform.Rendering;

namespace Zentor.Board.Views.Surface;

/// <summary>The two pieces of a belt.</summary>
/// <param name="Round">A corner that comes from the top and leaves to the left.</param>
/// <param name="Full">A straight piece that runs down.</param>
public sealed record ConveyorTileData(Sprite Round, Sprite Full);
