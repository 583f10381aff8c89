using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Records;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Items;
using Zentor.UI.Rewards;

namespace Zentor.LiveOps.Events;

/// <summary>
/// A calendar of daily gifts. The gifts of the days that are ready have been granted already; they are held back from
/// the HUD's counters until the claim sends them flying there.
/// </summary>
public abstract class RewardCalendarPopup<TState, TConfig> : PopupController
    where TState : struct, IRewardCycleState
    where TConfig : class
{
    private readonly List<(ItemView View, ResourceStash Stash)> stashes = [];
    private readonly List<FlyingObjectMotor> flyingObjects = [];

    public List<WeeklyRewardSlot> Slots { get; set; } = [];

    public float FlyDelayStep { get; set; } = 0.1f;

    public float DelayBeforeClosing { get; set; } = 1f;

    protected TState state;
    protected TConfig? config;
    protected bool claimed;

    public override void Init(PopupArgs? args)
    {
        state = args?.GetValueType<TState>("state") ?? default;
        config = args?.Get<TConfig>("config");
        for (var i = 0; i < Slots.Count; i++)
        {
            var slot = Slots[i];
            slot.Claimed = i < state.RewardsShown;
            slot.Ready = state.RewardsShown <= i && i < state.RewardsGiven;
            slot.Day = i + 1;
            slot.Fill(config is null ? [] : ItemsOf(config, Math.Max(0, state.RewardsCollection), i));
        }
        foreach (var slot in Slots.Where(slot => slot.Ready))
        {
            foreach (var view in slot.Views)
                stashes.Add((view, GameResources.Stash(view.Item)));
        }
        // It opens by itself at the town's return, where the player may still be tapping.
        Object.GetOrAdd<TapGuard>();
    }

    /// <summary>Ticks the days that are ready and closes a moment later. Only the first press counts.</summary>
    public virtual void Claim()
    {
        if (claimed || TapGuard.Holds(this))
            return;
        claimed = true;
        foreach (var slot in Slots.Where(slot => slot.Ready && !slot.Claimed))
            slot.Claimed = true;
        StartRoutine(CloseAfter(DelayBeforeClosing));
    }

    protected abstract IEnumerable<Item> ItemsOf(TConfig config, int collection, int day);

    protected override void OnClosing()
    {
        base.OnClosing();
        if (Stage.Find<FlyingObjectsDispatcher>() is not { } dispatcher)
        {
            stashes.ForEach(held => GameResources.Unstash(held.Stash.Id));
            stashes.Clear();
            return;
        }
        var delay = 0f;
        foreach (var (view, stash) in stashes)
        {
            var motor = view.Item.Type is ItemType.Coins or ItemType.Crystals
                ? AutoRewardPopup.SplitAndSpawnFlyingObject(dispatcher, view, stash, delay, FlyDelayStep)
                : AutoRewardPopup.SpawnFlyingObject(dispatcher, view, stash, delay);
            view.Object.SetActive(false);
            flyingObjects.Add(motor);
            delay += FlyDelayStep;
        }
        stashes.Clear();
    }

    // A popup that goes with its scene lets the counters show what it held.
    protected override void OnDestroy()
    {
        stashes.ForEach(held => GameResources.Unstash(held.Stash.Id));
        stashes.Clear();
        base.OnDestroy();
    }

    protected override IEnumerator DestroyRoutine(float timeout)
    {
        if (flyingObjects.Count == 0)
        {
            yield return base.DestroyRoutine(timeout);
            yield break;
        }
        yield return Wait.Until(() => flyingObjects.TrueForAll(motor => !motor.IsAlive() || motor.FinishedFlying));
        DestroyPopup();
    }

    private IEnumerator CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Close();
    }
}
