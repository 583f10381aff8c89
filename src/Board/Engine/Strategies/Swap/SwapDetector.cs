using Quorvel.Platform;
using Quorvel.Platform.Input;

namespace Zentor.Board.Engine.Strategies.Swap;

/// <summary>Reads a drag as a swap in one of four directions, or refuses it as too near a diagonal.</summary>
public sealed class SwapDetector(SwapStrategyConfig config)
{
    private const float ReferenceDpi = 160f;
    private const float QuadrantDegrees = 90f;

    // Counter-clockwise on screen.
    private static readonly Int2[] QuadrantDirections = [Position.Right, Position.Up, Position.Left, Position.Down];

    private Vector2 startPosition;

    public int PointerId { get; private set; }
    public M3Element? Element { get; private set; }
    public Int2 SwapDirection { get; private set; }
    public SwapResult State { get; private set; }

    public void Start(PointerEvent data, M3Element element) =>
        (PointerId, startPosition, Element, State) = (data.PointerId, data.Position, element, SwapResult.Detecting);

    public void Reset() => (Element, State) = (null, SwapResult.Initial);

    public SwapResult Process(PointerEvent data)
    {
        var offset = data.Position - startPosition;
        if (data.PointerId != PointerId || IsInDeadzone(offset))
            return State = SwapResult.Detecting;

        SwapDirection = DirectionOf(offset);
        return State = SwapDirection == default ? SwapResult.Failed : SwapResult.Swapped;
    }

    private bool IsInDeadzone(Vector2 offset) =>
        offset.LengthSquared()
        < config.DistanceDeadzone * config.DistanceDeadzone * MathF.Max(1f, Screen.Dpi / ReferenceDpi);

    private Int2 DirectionOf(Vector2 offset)
    {
        // Measured from the lower right diagonal, so that each direction lies in the middle of a quadrant.
        var angle = float.RadiansToDegrees(MathF.Atan2(offset.Y, offset.X)) + QuadrantDegrees / 2f;
        if (angle < 0f)
            angle += 360f;

        var inQuadrant = angle % QuadrantDegrees;
        var isDiagonal = inQuadrant <= config.AngleDeadzone || inQuadrant >= QuadrantDegrees - config.AngleDeadzone;
        return isDiagonal ? default : QuadrantDirections[(int)(angle / QuadrantDegrees)];
    }
}
