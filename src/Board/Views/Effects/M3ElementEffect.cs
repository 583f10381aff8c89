namespace Zentor.Board.Views.Effects;

/// <summary>A running effect, and the element that it belongs to.</summary>
public sealed record M3ElementEffect(M3Element elem, M3Effect effect);
