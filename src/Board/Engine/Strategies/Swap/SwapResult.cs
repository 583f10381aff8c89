namespace Zentor.Board.Engine.Strategies.Swap;

/// <summary>How far a gesture has come towards being a swap.</summary>
public enum SwapResult
{
    Initial = 0,
    Detecting = 1,
    Swapped = 2,
    Failed = 3,
}
