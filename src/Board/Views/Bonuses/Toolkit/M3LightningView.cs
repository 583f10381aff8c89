namespace Zentor.Board.Views.Bonuses.Toolkit;

/// <summary>The flip-book lightning.</summary>
public sealed class M3LightningView : VanishingBonusView;
