using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.Story.Cutscenes;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Plays a cutscene of the scene, and holds the story back until the cutscene has let go of the screen.</summary>
public sealed class StoryShowCutsceneNode : StoryBaseNode
{
    private CutsceneManager? _cutsceneManager;

    public required string Cutscene { get; init; }

    public override string Name => "Show Cutscene";

    public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

    public override bool BlockSequenceExecutor => true;

    public override bool HasFinalizingRoutine => true;

    public override bool IsShow => true;

    private CutsceneManager? Manager => _cutsceneManager = _cutsceneManager.OrNull() ?? Stage.Find<CutsceneManager>();

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        if (Manager is not { } manager)
            yield break;
        var finished = false;
        manager.Play(Cutscene, () => finished = true);
        yield return Wait.Until(() => finished);
    }

    protected override IEnumerator StoryNodeFinalizingRoutine()
    {
        if (Manager is not { } manager)
            yield break;
        yield return Wait.While(() => manager.State == CutsceneManager.PlaybackState.Finalizing);
    }

    /// <summary>Sets the cutscene to its end at once, leaving the camera where the player had it.</summary>
    protected override bool UnwindStoryNode()
    {
        var camera = Stage.Find<ZentorCamera>();
        var position = camera?.Position;
        Manager?.Complete(Cutscene);
        if (camera is not null && position is { } remembered)
            camera.Position = remembered;
        return true;
    }
}
