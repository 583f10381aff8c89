/*
 * Sends rays from a cell along a row or column, toward a point reckoned from the board's edge. A
 * ray is placed hidden, given its direction and sort order, and scheduled with its flight, which
 * reveals it only when the movement starts. The distance in cells sets both the end point and the
 * duration, so a longer ray takes proportionally longer. The cross booster is four such rays with
 * the same delay.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Tweens;
using Zentor.Board.Visualizer.Effects.Rays;

namespace Zentor.Board.Visualizer;

// The rays that springs and the cross booster send off the board.
public sealed partial class DravikMatchVisualizer
{
    private static readonly M3Direction[] CrossDirections =
    [
        M3Direction.Right,
        M3Direction.Left,
        M3Direction.Up,
        M3Direction.Down,
    ];

    public M3BaseRayEffect? CreateLineEffect(float delay, M3Element elem, M3Direction dir) =>
        CreateLineEffect(delay + rayDelay, elem.Position, dir, rayOffset, elem.kind);

    public M3BaseRayEffect? CreateLineEffect(
        float delay,
        Position position,
        M3Direction dir,
        float offset,
        M3ElementKind elementKind
    )
    {
        var cells = CellsOfRay(position, dir);
        // Added to the start and the end alike, so that the path stays parallel to the row or
        // column.
        var lift = Vector3.UnitY * ElementsConfig.GetOffset(elementKind);
        // A direction outside the four gives zero cells, and the ray then ends where it starts,
        // without the offset.
        var (shift, end) =
            cells == 0 ? (Vector3.Zero, position) : (dir.ToVector3() * offset, position + dir.ToPosition() * cells);
        if (CreateEffect<M3BaseRayEffect>(EffectsNames.Ray, CenterOf(position) + shift + lift) is not { } ray)
            return null;

        ray.SetDirection(dir);
        ray.SetSortOrder(NextFlightSortOrder());
        SetShown(ray, false);
        ray.MoveSequence = CreateRayFlight(ray, CenterOf(end) + lift, rayCellFlyDuration * cells);
        PlayAt(delay, ray.MoveSequence);
        return ray;
    }

    public void CreateCrossEffect(float delay, Position position)
    {
        foreach (var direction in CrossDirections)
            CreateLineEffect(delay, position, direction, crossBoosterOffset, M3ElementKind.None)?.Show();
    }

    /// <summary>
    /// Rows count downward from 0: up from row 3 is 3 + LineEffectCellsCount cells, while down is
    /// the rows left to endRow plus the same margin.
    /// </summary>
    private int CellsOfRay(Position from, M3Direction direction) =>
        direction switch
        {
            M3Direction.Up => from.Row + LineEffectCellsCount,
            M3Direction.Right => endColumn + LineEffectCellsCount - from.Column,
            M3Direction.Down => endRow + LineEffectCellsCount - from.Row,
            M3Direction.Left => from.Column + LineEffectCellsCount,
            _ => 0,
        };

    private Sequence CreateRayFlight(M3BaseRayEffect ray, Vector3 end, float duration)
    {
        // Linear, because the engine hits the cells on the way at an even pace.
        var move = ray.Object.TweenLocalPosition(end, duration).SetEase(Ease.Linear);
        move.OnStart(() =>
        {
            SetShown(ray, true);
            ray.SetEmittersActive(true);
        });
        // Checked on each update, so a ray that leaves the culling bounds is finished there and
        // not at the end of its path.
        move.OnUpdate(() =>
        {
            if (cullingBounds2D.Contains(ray.Object.Position.XY))
                return;

            ray.AnimationFinished();
            move.Kill();
        });

        return new Sequence()
            .Append(move)
            .AppendCallback(() => ray.SetEmittersActive(false))
            .AppendInterval(LineEffectStopDuration)
            .OnComplete(ray.AnimationFinished)
            .SetTarget(ray.Object);
    }
}
