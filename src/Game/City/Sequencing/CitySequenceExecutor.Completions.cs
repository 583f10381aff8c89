using System.Collections;
using Quorvel.Logging;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Buildings;
using Zentor.City.Happiness;
using Zentor.City.Map;
using Zentor.City.PlayerIcons;
using Zentor.City.Taps;
using Zentor.City.Tutorials;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Dialogues;
using Zentor.UI.Hud;

namespace Zentor.City.Sequencing;

public sealed partial class CitySequenceExecutor
{
    private const float AdmiringSeconds = 0.5f;
    private const float HappinessIconSeconds = 1f;

    private List<CityBuildingView> _completionQueue = [];

    public float DelayBeforeSequence { get; set; } = 0.5f;

    public float CompleteAnimationDelay { get; set; } = 1f;

    /// <summary>Whether a building restored in full waits to be celebrated, which the town's sequence does in its turn.</summary>
    public bool IsCelebrationDue => _completionQueue.Count > 0;

    /// <summary>Sets the stage for a building's celebration.</summary>
    public void PrepareCompletionRoutine(CityBuildingView view, bool immediately)
    {
        CityView.ActiveBuildingOverride = view.Building.Id;
        LookAt(view, immediately);
        HappymeterIconsManager.SetForceHidden(view.Building.Id, true);

        // The very first happiness is left ready, for the tutorial to collect.
        if (Profile.Happymeter.HasAnyProgress())
            Happymeter.Instance.ResetTimer(ref view.Building.SavedWorld.HappinessState);
    }

    /// <summary>Celebrates the buildings, and then points the player to the next one.</summary>
    public IEnumerator CompletionSequence(IReadOnlyList<CityBuildingView> views, bool markShown)
    {
        yield return BuildingsCompletionSequence(views, markShown);
        CityView.ActiveBuildingOverride = null;
        CityView.Refresh();
        if (GetNextBuildingView(views[^1]) is not { } next)
            yield break;
        // The icon has flown on to the building that is to be entered next, maybe out of sight: the town shows it, and
        // lets it be tapped once it is there.
        if (next.Building.HasInsides && !IsWhollyInView(next))
        {
            using var inputLock = TrackDisposable(new MapInputLocker());
            yield return LookAtRoutine(next);
        }
        using var cameraLock = TrackDisposable(new MapInputLocker(lockTapCaster: false));
        yield return next.ShowTutorialRoutine();
    }

    public IEnumerator BuildingsCompletionSequence(IReadOnlyList<CityBuildingView> views, bool markShown)
    {
        CityView.ActiveBuildingOverride = views[0].Building.Id;
        using var noHud = new HUDScope(hide: HUDElementType.All);
        using var inputLock = TrackDisposable(new MapInputLocker());
        // The town looked at the first as it opened, but was the player's to move until now.
        LookAt(views[0]);
        yield return Wait.Seconds(DelayBeforeSequence);
        foreach (var (index, view) in views.Index())
        {
            yield return BuildingCompletionSequence(
                view,
                showDialogue: true,
                zoom: index > 0,
                overrideActive: index > 0
            );
            if (!markShown)
                continue;
            view.Building.SavedWorld.CompletedAnimationShown = true;
            WorldsManager.Instance.Save(view.Building.WorldId);
        }
    }

    public IEnumerator BuildingCompletionSequence(
        CityBuildingView view,
        bool showDialogue,
        bool zoom,
        bool overrideActive
    )
    {
        if (zoom)
            LookAt(view);
        if (overrideActive)
            CityView.ActiveBuildingOverride = view.Building.Id;
        yield return Wait.Seconds(CompleteAnimationDelay);
        yield return Unveil(view);

        HappymeterIconsManager.SetForceHidden(view.Building.Id, false);
        yield return Wait.Seconds(HappinessIconSeconds);
        if (!Profile.Happymeter.HasAnyProgress())
            yield return new HappymeterTutorial(view).Run();
        if (showDialogue && view.Building.CityFinalDialogue is { } dialogue)
            yield return DialogueController.SpawnPlayer(dialogue).WaitTillFinished();
        if (Stage.Find<PlayerIcon>() is { } icon)
            yield return SendIconOn(icon, view);
    }

    private void QueueUnseenCompletions()
    {
        foreach (var building in City.Config.GetAllBuildings())
        {
            if (ViewOf(building) is not { } view)
            {
                ULog.Warn($"Failed to find view for building \"{building.Id}\"!");
            }
            else if (
                City.IsBuildingUnlocked(building)
                && City.IsBuildingCompleted(building)
                && !building.SavedWorld.CompletedAnimationShown
            )
            {
                view.ForceActiveView = true;
                view.RefreshView();
                HappymeterIconsManager.SetForceHidden(building.Id, true);
                _completionQueue.Add(view);
            }
        }
        if (_completionQueue is [var first, ..])
            PrepareCompletionRoutine(first, immediately: true);
    }

    private IEnumerator CelebrateQueuedCompletions()
    {
        (var views, _completionQueue) = (_completionQueue, []);
        if (views.Count > 0)
            yield return CompletionSequence(views, markShown: true);
    }

    private IEnumerator Unveil(CityBuildingView view)
    {
        yield return view.ShowCompletedAnimationRoutine();
        yield return null;
        view.ForceActiveView = false;
        view.RefreshView();
        LookAway();
        yield return Wait.Seconds(AdmiringSeconds);
    }

    // Past the last building with insides, once all of it is restored, the icon goes to where the content ends.
    private IEnumerator SendIconOn(PlayerIcon icon, CityBuildingView from)
    {
        if (GetNextBuildingView(from) is { } next && (next.Building.HasInsides || !City.IsAtEndContent()))
        {
            // Moved on at once, or the icon would head back to the finished building as it lands.
            icon.FlyTo(next);
            CityView.ActiveBuildingOverride = next.Building.Id;
            yield return Wait.While(() => icon.IsFlying);
        }
        else if (Stage.Find<EndContentBuildingView>() is { } marker)
        {
            icon.FlyTo(marker);
            CityView.ActiveBuildingOverride = null;
            yield return Wait.While(() => icon.IsFlying);
            yield return EndContentBuildingView.NotificationRoutine();
        }
    }
}
