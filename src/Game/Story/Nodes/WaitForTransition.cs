using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Waits until a transition's scene is loaded, as it is while the game moves to another location.</summary>
public sealed class WaitForTransition : StoryBaseNode
{
    private const float CheckSeconds = 0.5f;

    public override string Name => "Wait For Transition";

    public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        var transitions = NavigatorSettings.Instance.Transitions.Select(transition => transition.SceneName).ToHashSet();
        while (!Stage.Scenes.Any(scene => transitions.Contains(scene.Name)))
            yield return Wait.Seconds(CheckSeconds);
    }
}
