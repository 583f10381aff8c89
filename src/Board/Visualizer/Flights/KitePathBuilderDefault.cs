using Quorvel.Platform.Numerics;

namespace Zentor.Board.Visualizer.Flights;

/// <summary>
/// Darts off, loops the long way round in even turns, then dives at the destination. Headings are in degrees,
/// counter-clockwise from straight up.
/// </summary>
public sealed class KitePathBuilderDefault : KitePathBuilderBase
{
    public float StepAngle { get; set; } = 40f;
    public float AngleVariation { get; set; } = 1f;
    public float MinStraightDistance { get; set; } = 2f;
    public float StraightVariation { get; set; } = 1f;
    public float StepDistance { get; set; } = 1f;
    public float StartAngle { get; set; } = -45f;

    /// <summary>How far the path must have turned before it may aim at the destination.</summary>
    public float MinRotation { get; set; } = 180f;

    /// <summary>Ends the loop round a destination that lies inside it, and so is never faced.</summary>
    public int MaxSteps { get; set; } = 15;

    public static float WrapAngle(float angle) =>
        angle switch
        {
            > 180f => angle - 360f,
            < -180f => angle + 360f,
            _ => angle,
        };

    public static Vector3 CalcStepVector(float angle, float distance) => Vector3.UnitY.Rotated(angle) * distance;

    /// <summary>The turn from the given heading to the one that faces the destination.</summary>
    public static float CalcAngleDiff(Vector3 currentPosition, Vector3 destination, float angle)
    {
        var way = destination - currentPosition;
        return WrapAngle(MathF.Atan2(-way.X, way.Y) * Scalar.RadiansToDegrees - angle);
    }

    public override IEnumerable<Vector3> BuildPath(Vector3 source, Vector3 destination)
    {
        var heading = StartAngle;
        var position = source + CalcStepVector(heading, Vary(MinStraightDistance, StraightVariation));
        yield return position;

        var offCourse = CalcAngleDiff(position, destination, heading);
        var side = SideToTurn(offCourse);
        var turn = Vary(StepAngle, AngleVariation);
        for (var steps = 0; steps <= MaxSteps && (steps * turn < MinRotation || MathF.Abs(offCourse) > turn); steps++)
        {
            heading = WrapAngle(heading + turn * side);
            position += CalcStepVector(heading, StepDistance);
            yield return position;
            offCourse = CalcAngleDiff(position, destination, heading);
        }

        yield return position + CalcStepVector(heading + MathF.Abs(offCourse) * side, StepDistance);
        yield return destination;
    }

    private static float Vary(float value, float variation) =>
        variation == 0f ? value : value + Chance.Range(-variation, variation);

    private float SideToTurn(float offCourse)
    {
        var shortWay = offCourse >= 0f ? 1f : -1f;
        return MathF.Abs(offCourse) < MinRotation ? -shortWay : shortWay;
    }
}
