namespace Zentor.Board.Views.Effects;

/// <summary>Tells that an effect has played to its end.</summary>
public delegate void M3EffectAnimationFinished(M3Effect effect);
