/*
 * Builds the curved paths for flying rewards and the dispatcher that uses them. CreateDispatcher
 * calls Arc once for each of the four pairings of left or right with top or bottom, and files each
 * path under its direction.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Splines;
using Zentor.UI.Flying;

namespace Zentor.Content.UI;

/// <summary>The arcs along which rewards fly.</summary>
public static class FlightPaths
{
    /// <summary>An arc that swings away from its target before it heads there; the flight moves both its ends.</summary>
    public static Spline Arc(SplineDirection direction)
    {
        var across = direction.HasFlag(SplineDirection.Left) ? -1f : 1f;
        var up = direction.HasFlag(SplineDirection.Bottom) ? -1f : 1f;
        // For right and top this leaves along (220, -160), down and to the right, though the end
        // lies up at (600, 400); the other directions mirror it through the two signs.
        var leaving = new Vector3(220f * across, -160f * up, 0f);
        var arriving = new Vector3(-20f * across, -260f * up, 0f);

        var path = new SceneObject($"Path {direction}").Add<Spline>();
        path.AddLocalPoint(Vector3.Zero, -leaving, leaving);
        path.AddLocalPoint(new Vector3(600f * across, 400f * up, 0f), arriving, -arriving);
        return path;
    }

    internal static FlyingObjectsDispatcher CreateDispatcher(SceneObject container)
    {
        container.Require<Canvas>().ReceivesPointer = false;
        // The curve's closing tangent of 1.6, steeper than a straight line's 1, keeps the reward
        // moving fast as it lands.
        return container.Add(
            new FlyingObjectsDispatcher
            {
                Container = container,
                Curve = new Curve(new CurveKey(0f, 0f), new CurveKey(1f, 1f, InTangent: 1.6f)),
                Splines =
                [
                    .. from across in new[] { SplineDirection.Left, SplineDirection.Right }
                    from up in new[] { SplineDirection.Top, SplineDirection.Bottom }
                    select new SplineSettings { Direction = across | up, Spline = Arc(across | up) },
                ],
            }
        );
    }
}
