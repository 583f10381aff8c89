namespace Zentor.Board.Views.Bonuses.Toolkit;

/// <summary>The flip-book kite.</summary>
public sealed class M3KiteBonusView : VanishingBonusView;
