using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.PlayerData.Profiles;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Waits until the player has won the main-flow level of the given index, counted from 0.</summary>
public sealed class StoryWaitForLevelCompletedNode : StoryBaseNode
{
    public int LevelIndex { get; init; }

    public override string Name => "Wait For Level";

    public override NodeExecutionType ExecutionType =>
        IsLevelCompleted() ? NodeExecutionType.Instant : NodeExecutionType.Routine;

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        yield return Wait.Until(IsLevelCompleted);
    }

    private bool IsLevelCompleted() => LevelIndex < ProfileManager.Instance.ActiveProfile.LevelCounter;
}
