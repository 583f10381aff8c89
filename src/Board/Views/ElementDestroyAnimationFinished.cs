namespace Zentor.Board.Views;

/// <summary>Tells that a holder's element has played its destroy to the end.</summary>
public delegate void ElementDestroyAnimationFinished(M3ElementView view);
