/*
 * Turns queued building collections into meter score, then grants and presents the rewards of
 * finished stages. ScheduleCollection only queues; NeedToAdvance tells a caller when there is
 * work, and AdvanceRoutine does it, collections first and rewards second, with the bar's stage
 * locked throughout. Score and items are saved before their animation starts, so the flights and
 * popups only present what the profile already holds. Stashes taken for those amounts stay in
 * _stashes until Release or OnDestroy gives them back.
 */
using System.Collections;
using Quorvel.Audio;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Map;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Records;
using Zentor.PlayerData.Worlds;
using Zentor.UI;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;

namespace Zentor.City.Happiness;

/// <summary>Flies collected happiness into the meter, and presents the rewards of finished stages.</summary>
public sealed class HappymeterManager : Component
{
    private const float BeatSeconds = 0.5f;

    private readonly Queue<(BuildingDefinition Building, SceneObject Source)> _scheduledCollections = [];
    /// <summary>
    /// Holds the stashes not yet given back; Release takes one out as its animation is due, and
    /// OnDestroy returns the rest.
    /// </summary>
    private readonly List<ResourceStash> _stashes = [];

    public SceneObject FlyingTemplate { get; set; } = null!;

    private static Happymeter Meter => Happymeter.Instance;

    /// <summary>
    /// A ref into the active profile, looked up on each use, so AddScore changes the stored state
    /// itself and not a copy.
    /// </summary>
    private static ref HappymeterState State => ref ProfileManager.Instance.ActiveProfile.Happymeter;

    /// <summary>
    /// FlyGiftBox switches the box off and starts this routine to bring it back after the delay, on
    /// the bar's next stage.
    /// </summary>
    public static IEnumerator EnableGiftBox(HappymeterBar bar, float delay)
    {
        yield return Wait.Seconds(delay);
        bar.GiftBox.SetActive(true);
        bar.AdvanceStage();
    }

    /// <summary>The city's sequence does the collecting, once the scene is quiet.</summary>
    public void ScheduleCollection(BuildingDefinition building, SceneObject source) =>
        _scheduledCollections.Enqueue((building, source));

    /// <summary>
    /// The list pattern needs at least one element, so a null or empty list of pending rewards does
    /// not count as work.
    /// </summary>
    public bool NeedToAdvance() =>
        Meter.IsActive()
        && (_scheduledCollections.Count > 0 || State.PendingStageRewards is [_, ..] || Meter.IsStageFull(State));

    public IEnumerator AdvanceRoutine()
    {
        if (!Meter.IsActive())
            yield break;
        // Adds no happiness, but passes the state through the same scoring as a collection, as
        // NeedToAdvance can be true for a full stage alone.
        Meter.AddScore(ref State, 0);
        var bar = Stage.Find<HappymeterBar>();
        bar?.LockStage();
        yield return CollectionRoutine(bar);
        yield return GiveRewardsRoutine(bar);
        bar?.UnlockStage();
    }

    public IEnumerator CollectionRoutine(HappymeterBar? bar)
    {
        var flights = new List<FlyingObjectMotor>();
        HUDScope? barShown = null;
        try
        {
            // Runs until the queue is empty and every flight has finished, so a building scheduled
            // while others are still flying is collected in the same run.
            while (_scheduledCollections.Count > 0 || !flights.TrueForAll(flight => flight.FinishedSequence))
            {
                // Takes at most one building per frame. One that yields nothing neither opens the
                // HUD scope nor starts a flight.
                if (_scheduledCollections.TryDequeue(out var next) && Collect(next.Building) is > 0 and var happiness)
                {
                    barShown ??= new HUDScope(show: HUDElementType.Happymeter);
                    if (bar is not null && Stage.Find<FlyingObjectsDispatcher>() is { } dispatcher)
                        flights.Add(FlyHappiness(happiness, next.Source, bar, dispatcher));
                }
                yield return null;
            }
            if (barShown is not null)
                yield return Wait.Seconds(BeatSeconds);
        }
        finally
        {
            barShown?.Dispose();
        }
    }

    public IEnumerator GiveRewardsRoutine(HappymeterBar? bar)
    {
        foreach (var (pack, stashes) in GrantPendingRewards())
        {
            AudioManager.Instance.TryPlayEffect("happymeter_reward");
            // Release edits _stashes, not the pack's own list, so that list can be walked
            // meanwhile.
            stashes.ForEach(Release);
            if (bar is not null && Stage.Find<FlyingObjectsDispatcher>() is { } dispatcher)
                yield return FlyGiftBox(bar, dispatcher);

            var args = new PopupArgs().Add("items", pack.Items);
            yield return UIServiceExtensions.CreateRoutineWithUI(ui => Present(ui.ShowPopup("gift_box_reward", args)));
        }
    }

    protected override void OnDestroy() => GameResources.Unstash(_stashes);

    private static int Collect(BuildingDefinition building)
    {
        // Changes the saved world's happiness state through the ref, which is why a positive
        // result saves the world as well as the profile.
        var happiness = Meter.Collect(building.Id, ref building.SavedWorld.HappinessState);
        if (happiness > 0)
        {
            WorldsManager.Instance.Save(building.WorldId);
            Meter.AddScore(ref State, happiness);
            ProfileManager.Instance.Save();
        }
        return happiness;
    }

    private static IEnumerator Present(PopupController popup)
    {
        yield return Wait.Seconds(BeatSeconds);
        yield return popup.WaitTillClosed();
    }

    private FlyingObjectMotor FlyHappiness(
        int happiness,
        SceneObject source,
        HappymeterBar bar,
        FlyingObjectsDispatcher dispatcher
    )
    {
        // Collect has already added this happiness to the score; the stash covers the same amount
        // until the flight's callback releases it.
        var stash = GameResources.Stash(new ResourceStash { HappymeterScore = happiness });
        _stashes.Add(stash);

        var flying = FlyingTemplate.Instantiate(source);
        // Puts the flying object in the bar's sorting layer, one order higher: a bar at order 5
        // gives 6.
        if (flying.Get<Canvas>() is { } layer && bar.Get<Canvas>() is { } barLayer)
            (layer.SortingLayer, layer.SortingOrder) = (barLayer.SortingLayer, barLayer.SortingOrder + 1);
        var flight = dispatcher.Fly(flying, bar.Icon.Object);
        flight.FinishedCallback = () => Release(stash);
        return flight;
    }

    // All are granted and saved before the first is shown, so that quitting in between loses none.
    private List<(ItemsPack Pack, List<ResourceStash> Stashes)> GrantPendingRewards()
    {
        var granted = new List<(ItemsPack, List<ResourceStash>)>();
        if (State.PendingStageRewards is not [_, ..] stages)
            return granted;
        // OfType drops the stages that have no reward pack; they are still cleared from the
        // pending list below.
        foreach (var pack in stages.Select(Meter.GetRewardForStage).OfType<ItemsPack>())
        {
            ItemsManager.Instance.Consume(pack, ConsumptionContext.Happymeter, autoSave: false);
            var stashes = GameResources.Stash(pack.Items);
            _stashes.AddRange(stashes);
            granted.Add((pack, stashes));
        }
        // Cleared only after the loop, which reads this list lazily, and before the single save,
        // so items and emptied list are stored together.
        stages.Clear();
        ProfileManager.Instance.Save();
        return granted;
    }

    private IEnumerator FlyGiftBox(HappymeterBar bar, FlyingObjectsDispatcher dispatcher)
    {
        using var onlyTheBar = new HUDScope(show: HUDElementType.Happymeter, hide: HUDElementType.All);
        yield return Wait.Seconds(BeatSeconds);

        var flight = dispatcher.Spawn(bar.GiftBox, bar.GiftBoxTarget, bar.GiftBoxSpline);
        bar.GiftBox.SetActive(false);
        flight.DisplayOverHUD();
        (flight.Curve, flight.Duration) = (bar.GiftBoxFlyingCurve, bar.GiftBoxFlyingDuration);
        yield return Wait.Until(() => flight.FinishedSequence);
        // Started without being awaited, so the reward popup need not wait for the box to come
        // back.
        StartRoutine(EnableGiftBox(bar, BeatSeconds));
    }

    private void Release(ResourceStash stash)
    {
        _stashes.Remove(stash);
        GameResources.Unstash(stash);
    }
}
