using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Hosts;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Navigation.Flow;
using Zentor.GameFlow.Navigation.Flow.Operations;

namespace Zentor.GameFlow.Navigation;

/// <summary>Moves the player between locations, one load at a time: a request made during a load is refused.</summary>
public sealed class Navigator
{
    private static readonly LocationLoadResult Refused = new(Succeed: false);

    private readonly List<LocationHandle> _activeLocations = [];
    private Task? _initialization;

    public static Navigator Instance => Runtime.Current.Module<Navigator>();

    public bool Initialized { get; private set; }

    public bool IsLoading { get; private set; }

    public IReadOnlyList<LocationHandle> ActiveLocations => _activeLocations;

    private static NavigatorSettings Settings => NavigatorSettings.Instance;

    public static List<FlowOperation> GetDefaultFlowOperations() =>
        [
            new LoadTransition(),
            new PreloadDependencies(),
            new CacheActiveCamera(),
            new UnloadActiveLocations(),
            new LoadRequestedLocations(),
            new DestroyCachedCamera(),
            new UnloadTransitionScene(),
        ];

    /// <summary>
    /// Whether progress may be wiped or rewritten and the town reopened now. While a place is still loading (a level up to
    /// its goals, say), the way to the town is refused, and the player would be left in the place being opened, built
    /// from the progress as it was: a level whose state is gone, or a town of the other meta. The level editor has no
    /// town to reopen: the town would take the place of the board beside it.
    /// </summary>
    public bool CanReloadProgress(string what)
    {
        if (!MatchSettings.Instance.IsGame)
        {
            N.Log.Warn(what + " is for the game: the level editor has no town to reopen");
            return false;
        }
        if (!IsLoading)
            return true;
        N.Log.Warn(what + " waits until the place being opened is shown: try again then");
        return false;
    }

    /// <summary>Adopts the locations whose scenes are already open. It runs once and never fails.</summary>
    public Task InitializeAsync() => _initialization ??= StartInitializationAsync();

    public Task<LocationLoadResult> LoadLocationAsync(string name, string? transitionName = null) =>
        Settings.FindLocation(name) is { } location
            ? LoadLocationAsync(location, transitionName)
            : Task.FromResult(Refused);

    public Task<LocationLoadResult> LoadLocationAsync(Location location, string? transitionName = null) =>
        LoadLocationAsync(
            location,
            new LocationLoadingParameters
            {
                ShowTransition = transitionName is not null,
                TransitionName = transitionName,
            }
        );

    public async Task<LocationLoadResult> LoadLocationAsync(Location location, LocationLoadingParameters? parameters)
    {
        if (IsLoading)
            return Refused;

        IsLoading = true;
        try
        {
            using var runner = SetupFlowRunner(location, ChooseTransition(parameters), parameters?.CustomFlowData);
            var finished = await RunFlowAsync(runner) == FlowRunResult.Finished;
            if (finished)
                N.Log.Info("Opened location {0}.", location.Name);
            return new LocationLoadResult(finished);
        }
        catch (Exception exception)
        {
            N.Log.Error("Failed to load location {0}: {1}", location.Name, exception);
            throw;
        }
        finally
        {
            IsLoading = false;
        }
    }

    private static Transition? ChooseTransition(LocationLoadingParameters? parameters) =>
        parameters switch
        {
            not { ShowTransition: true } => null,
            { Transition: { } transition } => transition,
            { TransitionName: { Length: > 0 } name } => Settings.FindTransition(name),
            _ => null,
        };

    private FlowRunner SetupFlowRunner(Location location, Transition? transition, FlowData? flowData) =>
        new(
            flowData?.Operations ?? Settings.CustomFlow?.CopyOperations() ?? GetDefaultFlowOperations(),
            new FlowRunnerContext(_activeLocations, location, transition)
        );

    private async Task<FlowRunResult> RunFlowAsync(FlowRunner runner)
    {
        try
        {
            return await runner.RunAsync();
        }
        finally
        {
            // A flow that failed may have opened a location too, and the next load has to close it.
            _activeLocations.RemoveAll(runner.State.UnloadedLocations.Contains);
            _activeLocations.AddRange(runner.State.LoadedLocations);
        }
    }

    private async Task StartInitializationAsync()
    {
        try
        {
            await FindActiveLocationsAndInitializeThemAsync();
        }
        catch (Exception exception)
        {
            N.Log.Error("Initialization failed: {0}", exception);
        }
        Initialized = true;
    }

    private async Task FindActiveLocationsAndInitializeThemAsync()
    {
        foreach (var scene in Stage.Scenes.ToArray())
        {
            if (Settings.FindLocation(scene) is not { } location)
                continue;

            var handle = new LocationHandle(location, scene);
            await LoadRequestedLocations.LoadNestedLocations(location, handle, activate: true, progress: null);
            _activeLocations.Add(handle);
        }
    }
}
