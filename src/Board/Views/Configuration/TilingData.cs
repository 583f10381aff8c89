namespace Zentor.Board.Views.Configuration;

/// <summary>Kinds whose tiles join each other.</summary>
public sealed record TilingData(IReadOnlyList<M3ElementKind> With);
