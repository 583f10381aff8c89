/*
 * Gives bushes, clouds and immortal bushes their starting joints, list by list. For each element
 * it finds the like neighbours not yet joined to it, then joins some of them at random, up to a
 * limit. Joints made for one element count when its neighbours' turn comes, so the result depends
 * on the order of the lists.
 */
using System.Collections;

namespace Zentor.Board.Engine;

// At the start of a tier, bushes and clouds grow together with some of their neighbours.
public sealed partial class M3EngineLine
{
    private static readonly Position[] JointSearchOrder = [Position.Up, Position.Left, Position.Right, Position.Down];

    private IEnumerator GenerateLevelBushDirections()
    {
        yield return EndSlice();
        yield return GenerateBushDirectionsForList(bushes, isImmortal: false);
        yield return GenerateBushDirectionsForList(clouds, isImmortal: false);
        yield return GenerateBushDirectionsForList(immortalBushes, isImmortal: true);
    }

    // The search for neighbours and the joining are each a unit of loading work.
    private IEnumerator GenerateBushDirectionsForList(List<M3Element> list, bool isImmortal)
    {
        // Immortal bushes get the same number for both limits, so they join each neighbour that
        // can be joined and no chance is drawn.
        var (fewest, most) = isImmortal
            ? (fourDirections.Length, fourDirections.Length)
            : (bushStartMinConnections, bushStartMaxConnections);
        foreach (var element in list)
        {
            yield return EndSlice();
            var joints = GetDirectionGroupForGrowElements(element);
            if (joints.Count == most)
                continue;

            var neighbours = JoinableNeighbours(element, joints);
            yield return EndSlice();
            JoinToNeighbours(element, neighbours, fewest, most);
            yield return EndSlice();
        }
    }

    private List<M3Element> JoinableNeighbours(M3Element element, M3DirectionGroup joints) =>
        [
            .. JointSearchOrder
                .Select(side => GetElementOfKindLikeAt(element.Position + side, element, 0f, false, null))
                .OfType<M3Element>()
                .Where(neighbour => !Joins(joints, element, neighbour.Position)),
        ];

    private void JoinToNeighbours(M3Element element, List<M3Element> neighbours, int fewest, int most)
    {
        var joints = GetDirectionGroupForGrowElements(element);
        // With most at 3, one joint present and four neighbours, there are two attempts. A failed
        // draw uses up an attempt but leaves the neighbour in the list. Below fewest, the join is
        // certain.
        for (var attempts = Math.Min(most - joints.Count, neighbours.Count); attempts > 0; attempts--)
        {
            if (joints.Count < fewest || M3EngineRandom.Instance.Range(0f, 1f) <= bushConnectionAppearChance)
                Join(element, neighbours.DrawOut());
        }
    }

    private void Join(M3Element element, M3Element neighbour)
    {
        // A joint is kept on both sides: a neighbour above gets Down when the element gets Up.
        // JoinableNeighbours relies on this to leave out pairs already joined.
        var side = GetDamageDirection(element.Position, neighbour.Position);
        GetDirectionGroupForGrowElements(element).AddDirection(side);
        GetDirectionGroupForGrowElements(neighbour).AddDirection(side.Invert());
    }
}
