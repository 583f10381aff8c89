/*
 * Builds a path from tables of steps, each counted from the point before it. BuildPath picks a
 * side, follows the curl, then picks a finish by where the destination lies from the curl's end,
 * and adds the destination itself. Follow mirrors the steps for the left side, varies them and
 * turns cells into board units.
 */
using Quorvel.Platform.Numerics;

namespace Zentor.Board.Visualizer.Flights;

/// <summary>A fixed curl to one side, a little different each time, with a second curl when the target calls for it.</summary>
public sealed class KitePathBuilderLegacy : KitePathBuilderBase
{
    private const float UnitsPerCell = 1.28f;

    // Steps in cells, for a curl to the right.
    private static readonly Vector2[] Curl = [new(0.7f, 2f), new(1.5f, 0.5f), new(1.2f, -1.5f), new(-1.5f, -1.7f)];
    private static readonly Vector2[] TurnBack = [new(-2.5f, 1.3f), new(0.7f, 2.5f)];
    private static readonly Vector2[] TurnBackAndDown = [.. TurnBack, new(2f, -0.7f)];
    private static readonly Vector2[] FullLoop = [new(-2.5f, 1.3f), new(1.2f, 2f), new(2.5f, -1.5f), new(-1f, -2.5f)];

    public static KitePathBuilderLegacy Instance => field ??= new KitePathBuilderLegacy();

    public float KiteTrajectoryDeltaPercent { get; set; } = 0.3f;

    /// <summary>
    /// The change is a share of the value: at 0.3, a step of 2 cells becomes 1.4 to 2.6.
    /// </summary>
    public static float MultWithRandomDelta(float value, float deltaPercent) =>
        deltaPercent <= 0f ? value : value * (1f + Chance.Range(-deltaPercent, deltaPercent));

    public override IEnumerable<Vector3> BuildPath(Vector3 source, Vector3 destination)
    {
        var toTheRight = Chance.Value >= 0.5f;
        var path = new List<Vector3>();
        Follow(Curl, source, toTheRight, path);

        // Unvaried, the curl ends 1.9 cells to the side and 0.7 below the source. The finish is
        // chosen from the point really reached.
        var curlEnd = path[^1];
        // The comparison with curlEnd.X is made first. A curl to the left thus counts only a
        // destination strictly to the left as on its side.
        var isOnCurlSide = destination.X >= curlEnd.X == toTheRight;
        var finish = (isOnCurlSide, IsBelow: destination.Y < curlEnd.Y) switch
        {
            (true, true) => TurnBackAndDown,
            (true, false) => TurnBack,
            (false, true) => FullLoop,
            (false, false) => [],
        };
        Follow(finish, curlEnd, toTheRight, path);
        return path.Append(destination);
    }

    private void Follow(Vector2[] steps, Vector3 from, bool toTheRight, List<Vector3> path)
    {
        var position = from.XY;
        foreach (var step in steps)
        {
            // The axes vary separately, so a step changes in direction as well as length.
            position += new Vector2(Vary(toTheRight ? step.X : -step.X), Vary(step.Y));
            path.Add(position.WithZ());
        }
    }

    private float Vary(float cells) => MultWithRandomDelta(cells, KiteTrajectoryDeltaPercent) * UnitsPerCell;
}
