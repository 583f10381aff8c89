namespace Zentor.Board.Engine;

/// <summary>The step that one hit asks of a heart: which half moves, between which points of the way, and when.</summary>
internal sealed class HeartStep
{
    public HeartStep(M3HeartsElem heart, M3HeartDelayedDamage hit)
    {
        var way = heart.wayPoints;
        Heart = heart;
        IsHead = hit.isHead;
        (From, To) = IsHead ? (way[0], way[1]) : (way[^1], way[^2]);
        Start = MathF.Max(hit.delay, Half.flowDelay);
    }

    public M3HeartsElem Heart { get; }
    public bool IsHead { get; }
    public M3HeartsLine From { get; }
    public M3HeartsLine To { get; }
    public float Start { get; }

    public M3Element Half => IsHead ? Heart : Heart.PairedHeart;
    public M3Element OtherHalf => IsHead ? Heart.PairedHeart : Heart;

    public M3Direction Direction =>
        (To.Position - From.Position) switch
        {
            (_, > 0) => M3Direction.Right,
            (_, < 0) => M3Direction.Left,
            (> 0, _) => M3Direction.Down,
            (< 0, _) => M3Direction.Up,
            _ => M3Direction.Center,
        };
}
