/*
 * Plays a building's completion animation as a routine while the HUD and map input are held off.
 * The routine finds the building's view, waits for the UI, forces the view active, waits out any
 * loading and then animates. The scopes it opens go through Track, so that OnProcessRoutineStop
 * can dispose them if the routine is stopped midway.
 */
using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Map;
using Zentor.City.Taps;
using Zentor.GameFlow.Navigation;
using Zentor.Story.Graphs;
using Zentor.UI;
using Zentor.UI.Hud;

namespace Zentor.Story.Nodes;

/// <summary>Shows a building of the town being restored, with the HUD and the player's input out of the way.</summary>
public sealed class PlayBuildingAnimation : StoryBaseNode
{
    private const float DelaySeconds = 1f;

    /// <summary>
    /// Weak references, so that this list alone does not keep a finished scope alive.
    /// </summary>
    private readonly List<WeakReference<IDisposable>> _disposables = [];

    public required BuildingDefinition Building { get; init; }

    public override string Name => "Play Building Animation";

    public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

    public override bool BlockSequenceExecutor => true;

    public override bool IsShow => true;

    public override void OnProcessRoutineStop()
    {
        base.OnProcessRoutineStop();
        foreach (var reference in _disposables)
        {
            if (reference.TryGetTarget(out var disposable))
                disposable.Dispose();
        }
        _disposables.Clear();
    }

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        var view = Stage.FindAll<CityBuildingView>().Find(candidate => candidate.Building.Id == Building.Id);
        // Ending here still completes the node, so a stage without this building's view does not
        // hold the story up.
        if (view is null)
            yield break;
        yield return Wait.Until(() => UIService.Instance.Controller is not null);
        var hud = Track(new HUDScope(hide: HUDElementType.All));
        view.ForceActiveView = true;
        view.RefreshView();
        // The HUD is already hidden and the view forced active during this wait; input is locked
        // only once loading is over.
        yield return Wait.While(() => Navigator.Instance.IsLoading);
        var input = Track(new MapInputLocker(lockTapCaster: true, lockCamera: true, caller: "ProcessStoryNodeRoutine"));
        yield return Wait.Seconds(DelaySeconds);
        yield return view.ForcePlayCompletionAnimationRoutine();
        view.ForceActiveView = false;
        view.RefreshView();
        input.Dispose();
        hud.Dispose();
    }

    private T Track<T>(T disposable)
        where T : IDisposable
    {
        _disposables.Add(new WeakReference<IDisposable>(disposable));
        return disposable;
    }
}
