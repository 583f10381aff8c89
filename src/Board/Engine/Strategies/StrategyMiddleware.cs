namespace Zentor.Board.Engine.Strategies;

/// <summary>An observer that a tool attaches to a running match rule to see the player's touches and swaps.</summary>
public class StrategyMiddleware
{
    public IMatchStrategy? Strategy { get; private set; }

    public virtual void OnEnable(IMatchStrategy strategy) => Strategy = strategy;

    public virtual void OnDisable() { }

    /// <param name="cell">Null for a touch beside the board.</param>
    public virtual void OnCellTouched(M3Cell? cell) { }

    /// <summary>A bonus that is tapped in place is reported as swapped with itself.</summary>
    public virtual void OnElementsSwap(M3Element first, M3Element second) { }
}
