/*
 * Converts directions to board offsets, board vectors and world vectors, turns vectors and angles
 * to suit a gravity, and finds opposites. Board vectors count Y downward and world vectors count
 * it upward, so their Rotate versions use opposite signs for quarter turns. With gravity Right,
 * board down (0, 1) becomes (1, 0), world down (0, -1) also becomes (1, 0), and an angle gains 90
 * degrees. Down is the reference and leaves values unchanged. A gravity that is not straight goes
 * through NoRotation to ThrowNotImplemented.
 */
namespace Zentor.Board.Model.Kinds;

public static partial class EnumExtensions
{
    /// <summary>
    /// About 1 divided by the square root of 2, so a diagonal world step of (1, 1) becomes (0.71,
    /// 0.71), with a length close to 1.
    /// </summary>
    private const float Diagonal = 0.71f;

    /// <summary>
    /// Stricter than Position.Step, which accepts diagonals and gives a zero offset for None and
    /// Center.
    /// </summary>
    public static Position ToPosition(this M3Direction direction) =>
        direction.IsStraight()
            ? Position.Step(direction)
            : ThrowNotImplemented<Position>($"Not defined position for direction {direction}");

    /// <summary>The step on the board, where Y points down.</summary>
    public static Int2 ToVector2(this M3Direction direction) =>
        direction.IsStraight()
            ? Position.Step(direction)
            : ThrowNotImplemented<Position>($"Not defined vector for direction {direction}");

    /// <summary>The direction in the world, where Y points up.</summary>
    public static Vector3 ToVector3(this M3Direction direction) =>
        direction is >= M3Direction.Up and <= M3Direction.Center
            ? WorldStep(direction) * (direction.IsStraight() ? 1f : Diagonal)
            : ThrowNotImplemented<Vector3>($"Not defined vector for direction {direction}");

    /// <summary>
    /// Takes only single straight steps: (0, -1) is Up, but (0, -2), (1, 1) and (0, 0) match no
    /// direction.
    /// </summary>
    public static M3Direction ToDirection(this Int2 vector) =>
        vector switch
        {
            (0, -1) => M3Direction.Up,
            (0, 1) => M3Direction.Down,
            (-1, 0) => M3Direction.Left,
            (1, 0) => M3Direction.Right,
            _ => ThrowNotImplemented<M3Direction>($"Not defined direction for vector {vector}"),
        };

    /// <summary>
    /// kNone and kCenter are known sides without a direction, so they go to a different helper than
    /// undefined values do. Rule them out before calling.
    /// </summary>
    public static M3Direction ToDirection(this LevelGridCellSide cellSide) =>
        cellSide switch
        {
            LevelGridCellSide.kTop => M3Direction.Up,
            LevelGridCellSide.kBottom => M3Direction.Down,
            LevelGridCellSide.kLeft => M3Direction.Left,
            LevelGridCellSide.kRight => M3Direction.Right,
            LevelGridCellSide.kNone or LevelGridCellSide.kCenter => ThrowInvalidOperation<M3Direction>(
                $"Impossible to get direction from side {cellSide}"
            ),
            _ => ThrowNotImplemented<M3Direction>($"Not defined direction for cell side {cellSide}"),
        };

    /// <summary>
    /// Applying it twice gives the first direction back, and Center is its own opposite. None has
    /// no opposite and goes to ThrowNotImplemented.
    /// </summary>
    public static M3Direction Invert(this M3Direction direction) =>
        direction switch
        {
            M3Direction.Up => M3Direction.Down,
            M3Direction.Down => M3Direction.Up,
            M3Direction.Left => M3Direction.Right,
            M3Direction.Right => M3Direction.Left,
            M3Direction.UpRight => M3Direction.DownLeft,
            M3Direction.DownLeft => M3Direction.UpRight,
            M3Direction.UpLeft => M3Direction.DownRight,
            M3Direction.DownRight => M3Direction.UpLeft,
            M3Direction.Center => M3Direction.Center,
            _ => ThrowNotImplemented<M3Direction>($"Unknown direction {direction}"),
        };

    /// <summary>Turns a board vector that is meant for downward gravity to suit this gravity.</summary>
    public static Int2 Rotate(this M3Direction gravity, Int2 vector) =>
        gravity switch
        {
            M3Direction.Down => vector,
            M3Direction.Up => -vector,
            M3Direction.Right => new Int2(vector.Y, -vector.X),
            M3Direction.Left => new Int2(-vector.Y, vector.X),
            _ => NoRotation<Int2>(gravity),
        };

    /// <summary>Turns a board offset that is meant for downward gravity to suit this gravity.</summary>
    public static Position Rotate(this M3Direction gravity, Position offset) => gravity.Rotate((Int2)offset);

    /// <summary>Turns a world vector that is meant for downward gravity to suit this gravity.</summary>
    public static Vector3 Rotate(this M3Direction gravity, Vector3 vector) =>
        gravity switch
        {
            M3Direction.Down => vector,
            M3Direction.Up => new Vector3(-vector.X, -vector.Y, vector.Z),
            M3Direction.Right => new Vector3(-vector.Y, vector.X, vector.Z),
            M3Direction.Left => new Vector3(vector.Y, -vector.X, vector.Z),
            _ => NoRotation<Vector3>(gravity),
        };

    /// <summary>Turns a counter-clockwise rotation that is meant for downward gravity to suit this gravity.</summary>
    public static float Rotate(this M3Direction gravity, float degrees) =>
        gravity switch
        {
            M3Direction.Down => degrees,
            M3Direction.Up => degrees + 180f,
            M3Direction.Right => degrees + 90f,
            M3Direction.Left => degrees - 90f,
            _ => NoRotation<float>(gravity),
        };

    /// <summary>
    /// A quarter turn swaps the X and Y scales, so (2, 1, 1) becomes (1, 2, 1). Unlike in Rotate,
    /// no sign is flipped.
    /// </summary>
    public static Vector3 RotateScale(this M3Direction gravity, Vector3 scale) =>
        gravity switch
        {
            M3Direction.Down or M3Direction.Up => scale,
            M3Direction.Right or M3Direction.Left => new Vector3(scale.Y, scale.X, scale.Z),
            _ => NoRotation<Vector3>(gravity),
        };

    private static bool IsStraight(this M3Direction direction) =>
        direction is M3Direction.Up or M3Direction.Right or M3Direction.Down or M3Direction.Left;

    /// <summary>
    /// Up is row -1, so negating the rows gives Y 1, which points up in the world.
    /// </summary>
    private static Vector3 WorldStep(M3Direction direction)
    {
        var (rows, columns) = Position.Step(direction);
        return new Vector3(columns, -rows, 0f);
    }

    /// <summary>
    /// Generic in its result so that it can stand as an arm in switches of different types.
    /// </summary>
    private static T NoRotation<T>(M3Direction gravity) =>
        ThrowNotImplemented<T>($"Not defined rotation for direction {gravity}");
}
