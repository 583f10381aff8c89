using Zentor.PlayerData.Worlds;
using Zentor.Story.Nodes;

namespace Zentor.Story.Graphs;

/// <summary>The story of one building, or of the city.</summary>
public sealed class StoryGraph : NodeGraph
{
    /// <summary>Every node comes after those that feed it.</summary>
    public IEnumerable<StoryBaseNode> OrderedNodes => Nodes.OfType<StoryBaseNode>().OrderBy(node => node.ComputeOrder);

    /// <summary>From the first start node through the next final one, with whatever side branches sort between them.</summary>
    public IEnumerable<StoryBaseNode> OrderedMasterBranchNodes
    {
        get
        {
            foreach (var node in OrderedNodes.SkipWhile(node => node is not StoryStartNode))
            {
                yield return node;
                if (node is StoryFinalNode)
                    break;
            }
        }
    }

    public StoryFinalNode? FindMasterBranchFinalNode() => Nodes.OfType<StoryFinalNode>().LastOrDefault();

    /// <summary>
    /// Marks every ancestor of the saved nodes as completed, so that a step added to the story's past does not hold up
    /// a player who is already beyond it.
    /// </summary>
    /// <param name="markCompleted">Must make <paramref name="isCompleted"/> true for the node.</param>
    public void BackFillAncestors(
        StoryGraphState saved,
        Func<StoryBaseNode, bool> isCompleted,
        Action<StoryBaseNode> markCompleted
    )
    {
        var pending = new Queue<StoryBaseNode>(
            saved.CompletedNodes.Select(guid => NodesByGuid.GetValueOrDefault(guid)).OfType<StoryBaseNode>()
        );
        while (pending.TryDequeue(out var node))
        {
            foreach (var previous in node.PreviousNodes.Where(previous => !isCompleted(previous)))
            {
                markCompleted(previous);
                pending.Enqueue(previous);
            }
        }
    }
}
