using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation;
using Zentor.Story.Dialogues;
using Zentor.Story.Graphs;
using Zentor.UI;

namespace Zentor.Story.Nodes;

/// <summary>Shows a conversation once nothing else is on the screen, and waits until it is over. It is not shown again.</summary>
public sealed class StoryShowDialogue : StoryBaseNode
{
    /// <summary>The conversation, or nothing when its script is missing, in which case the node passes at once.</summary>
    public required DialogueObject? Dialogue { get; init; }

    public override string Name => "Show Dialogue";

    public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

    public override bool BlockSequenceExecutor => true;

    public override bool IsConversation => true;

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        if (Dialogue is null || Stage.Find<DialogueController>() is not { } dialogues)
            yield break;
        yield return Wait.Until(() =>
            UIService.Instance.Controller is { VisiblePopups.Count: 0 } && !Navigator.Instance.IsLoading
        );
        var finished = false;
        dialogues.SpawnPlayer(Dialogue).Finished += _ => finished = true;
        yield return Wait.Until(() => finished);
    }
}
