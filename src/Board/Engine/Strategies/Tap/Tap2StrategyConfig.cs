using Quorvel.Services;

namespace Zentor.Board.Engine.Strategies.Tap;

/// <summary>
/// The tuning of the tap rule. An assist of 0.5 is fully random; more helps the player, and less hinders them.
/// </summary>
public sealed class Tap2StrategyConfig : SingletonAsset<Tap2StrategyConfig>
{
    public float ShuffleBoosterAssist { get; set; } = 0.875f;

    /// <summary>The assist of the first try to shuffle a board that has no move.</summary>
    public float BoardShuffleAssit { get; set; } = 0.3f;

    /// <summary>Added to the assist after each failed try.</summary>
    public float NoMovesAssistStep { get; set; } = 0.05f;

    /// <summary>The tries after which the board counts as having no move.</summary>
    public int BoardShuffleRetries { get; set; } = 14;

    public float DropAssistance { get; set; } = 0.4f;
    public bool CanShufflePredefined { get; set; }
    public bool CanShuffleBonuses { get; set; }

    /// <summary>For tiers that bring no settings of their own.</summary>
    public SmartDropSettings SmartDrop { get; set; } = new();
}
