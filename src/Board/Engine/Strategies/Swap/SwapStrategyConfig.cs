using Quorvel.Platform.Input;
using Quorvel.Services;

namespace Zentor.Board.Engine.Strategies.Swap;

/// <summary>The swap rule's feel under the finger, and its cheat keys.</summary>
public sealed class SwapStrategyConfig : SingletonAsset<SwapStrategyConfig>
{
    /// <summary>How far a drag travels before its direction is judged, in pixels at 160 dpi.</summary>
    public float DistanceDeadzone { get; set; } = 15f;

    /// <summary>Drags within this many degrees of a diagonal are refused. From 0 to 45.</summary>
    public float AngleDeadzone { get; set; } = 15f;

    public Key KiteBonusButton { get; set; } = Key.Z;
    public Key LineBonusButton { get; set; } = Key.X;
    public Key BombBonusButton { get; set; } = Key.C;
    public Key LightningBonusButton { get; set; } = Key.V;
}
