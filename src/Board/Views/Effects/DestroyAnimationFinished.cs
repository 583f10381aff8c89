namespace Zentor.Board.Views.Effects;

/// <summary>Tells that a destroy view has played to its end.</summary>
public delegate void DestroyAnimationFinished(M3DestroyView view);
