namespace Zentor.Board.Model.Cells;

/// <summary>One point of a way drawn on the board.</summary>
public class M3WayEntity : M3Entity
{
    public M3WallLikeAlignment alignment = M3WallLikeAlignment.CenterToRight;
    public M3WayEntityKind wayKind = M3WayEntityKind.None;

    public M3WayEntity() { }

    public M3WayEntity(int r, int c)
        : base(r, c) { }

    public M3WayEntity(M3WayEntity way)
        : base(way) => (alignment, wayKind) = (way.alignment, way.wayKind);
}
