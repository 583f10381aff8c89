namespace Zentor.Board.Model.Elements;

/// <summary>One point of the way between a heart and its pair.</summary>
public sealed class M3HeartsLine : M3WayEntity
{
    public M3HeartsElem main = null!;

    public M3HeartsLine()
        : this(-1, -1) { }

    public M3HeartsLine(int r, int c)
        : base(r, c) => wayKind = M3WayEntityKind.HeartWay;

    public M3HeartsLine(M3HeartsLine line)
        : this(line.row, line.col) { }

    public override void Reset()
    {
        base.Reset();
        wayKind = M3WayEntityKind.HeartWay;
    }
}
