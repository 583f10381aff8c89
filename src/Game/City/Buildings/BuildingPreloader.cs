/*
 * Polls the active profile from a component in the kept scene and starts a download routine per
 * location whenever the building in progress changes. Each routine waits for the network and
 * retries until its download succeeds or it finds one already running for that location. Turning
 * preloading off in the profile stops the routines and forgets the building, so that turning it on
 * starts afresh.
 */
using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Map;
using Zentor.GameFlow.Downloads;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.PlayerData.Profiles;

namespace Zentor.City.Buildings;

/// <summary>Downloads the current building and the next in the background, in whatever scene the player is.</summary>
public sealed class BuildingPreloader(CityConfig cityConfig) : Component
{
    private const float CheckSeconds = 10f;
    private const float RetrySeconds = 10f;

    private readonly Dictionary<Location, Routine> _downloadRoutines = [];
    private string? _currentBuilding;

    /// <summary>Only the first call of a run has an effect.</summary>
    public static void Init(CityConfig cityConfig)
    {
        if (Stage.KeptScene.Find<BuildingPreloader>() is null)
            Stage.KeptScene.Add("Building Preloader").Add(new BuildingPreloader(cityConfig));
    }

    protected override void OnStart() => StartRoutine(FollowCurrentBuilding());

    private static IEnumerator Download(Location location)
    {
        while (true)
        {
            yield return Wait.Until(() => Application.IsNetworkReachable);
            // A download begun elsewhere is left to its owner; this routine ends, and a later
            // Preload of the location may start another.
            if (LocationDownloadManager.IsDownloading(location))
                yield break;
            var download = LocationDownloadManager.Download(location, silent: true);
            yield return Wait.Until(() => download.IsCompleted);
            if (download.IsCompletedSuccessfully)
                yield break;
            yield return Wait.Seconds(RetrySeconds);
        }
    }

    private IEnumerator FollowCurrentBuilding()
    {
        while (true)
        {
            var profile = ProfileManager.Instance.ActiveProfile;
            if (!profile.PreloadEnalbed)
                StopPreloading();
            else if (profile.CurrentProgressBuilding != _currentBuilding)
                PreloadFor(profile.CurrentProgressBuilding);
            yield return Wait.Seconds(CheckSeconds);
        }
    }

    private void PreloadFor(string? buildingId)
    {
        _currentBuilding = buildingId;
        Preload(cityConfig.FindBuildingObject(buildingId));
        if (cityConfig.TryGetNextBuilding(buildingId, out var next))
            Preload(next);
    }

    private void Preload(BuildingDefinition? building)
    {
        // A routine still running is not started twice. When progress moves from A to B, B may
        // still be downloading as A's next building, so just the one after B is added; A's routine
        // runs on.
        if (
            building?.Location is { } location
            && _downloadRoutines.GetValueOrDefault(location) is not { IsDone: false }
        )
            _downloadRoutines[location] = StartRoutine(Download(location));
    }

    private void StopPreloading()
    {
        foreach (var routine in _downloadRoutines.Values)
            routine.Stop();
        _downloadRoutines.Clear();
        // Without this, preloading turned on again for the same building would look unchanged to
        // FollowCurrentBuilding and start nothing.
        _currentBuilding = null;
    }
}
