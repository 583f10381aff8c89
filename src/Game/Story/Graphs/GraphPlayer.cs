using Zentor.PlayerData.Worlds;

namespace Zentor.Story.Graphs;

/// <summary>
/// Moves a world's story on without its scene, in one call: each unlocked node that is not yet completed decides from
/// saved data alone whether it is. Nothing is saved, and no routine runs.
/// </summary>
public static class GraphPlayer
{
    public static void Complete(StoryGraph graph, StoryGraphState persistentState, GraphPlaybackContext context)
    {
        var playbackState = new GraphPlaybackState();
        RecoverState(graph, persistentState, playbackState);
        foreach (var node in graph.OrderedNodes.ToList())
        {
            node.Reload();
            if (!node.Unlocked)
                continue;
            if (IsSetCompleted(persistentState, playbackState, node.Guid))
                node.OnSkipProcessing();
            else
            {
                node.OnProcessContextual(ProcessMode.Evaluate, context);
                if (node.Completed)
                    SetCompleted(persistentState, playbackState, node);
            }
        }
    }

    public static void RecoverState(
        StoryGraph graph,
        StoryGraphState persistentState,
        GraphPlaybackState playbackState
    ) =>
        graph.BackFillAncestors(
            persistentState,
            node => IsSetCompleted(persistentState, playbackState, node.Guid),
            node => SetCompleted(persistentState, playbackState, node)
        );

    public static bool IsSetCompleted(StoryGraphState persistentState, GraphPlaybackState playbackState, string guid) =>
        playbackState.SilentlyCompleted.Contains(guid) || persistentState.CompletedNodes.Contains(guid);

    public static void SetCompleted(
        StoryGraphState persistentState,
        GraphPlaybackState playbackState,
        StoryBaseNode node
    ) => (node.SaveNode ? persistentState.CompletedNodes : playbackState.SilentlyCompleted).Add(node.Guid);
}
