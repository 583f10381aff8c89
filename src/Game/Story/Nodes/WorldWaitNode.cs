using System.Collections;
using Quorvel.Platform.Routines;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>A wait for something in another world, which can also be judged away from any scene.</summary>
public abstract class WorldWaitNode : StoryBaseNode
{
    private bool _subscribedToLoaded;
    private bool _loaded;

    public required string WorldId { get; init; }

    public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

    public override void OnProcessRoutineStop()
    {
        base.OnProcessRoutineStop();
        Unsubscribe();
    }

    /// <summary>Whether the world has what the node waits for.</summary>
    protected abstract bool IsMet(World world);

    /// <returns>The error to log when the node lacks a setting, in the routine's words or the evaluation's.</returns>
    protected abstract string? FindSettingsError(bool isRoutine);

    protected override IEnumerator ProcessStoryNodeRoutine()
    {
        if (FindSettingsError(isRoutine: true) is { } error)
        {
            Log.Error(error);
            yield return WaitForever();
        }

        var worlds = WorldsManager.Instance;
        if (!worlds.Exists(WorldId))
        {
            // A world that has never been played comes into being only once some world is loaded.
            worlds.WorldLoaded += OnWorldLoaded;
            _subscribedToLoaded = true;
            yield return Wait.Until(() => _loaded);
            Unsubscribe();
        }
        var world = worlds.Get(WorldId);
        yield return Wait.Until(() => IsMet(world));
    }

    protected override bool ProcessContextual(ProcessMode mode, GraphPlaybackContext context)
    {
        if (FindSettingsError(isRoutine: false) is { } error)
        {
            Log.Error(error);
            return false;
        }
        return WorldsManager.Instance.Exists(WorldId) && IsMet(WorldsManager.Instance.Get(WorldId));
    }

    private void OnWorldLoaded(string id, World world, bool created) => _loaded = true;

    private void Unsubscribe()
    {
        if (!_subscribedToLoaded)
            return;
        WorldsManager.Instance.WorldLoaded -= OnWorldLoaded;
        _subscribedToLoaded = false;
    }
}
