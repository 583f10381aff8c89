using Zentor.Board.Views.Surface;

namespace Zentor.Board.Views.Configuration;

/// <summary>The template of a topaz of one size, in cells.</summary>
public sealed record TopazesInfo(M3TopazView View, int height, int width);
