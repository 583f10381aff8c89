using System.Collections;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Zentor.City.Entities;
using Zentor.City.Map;
using Zentor.PlayerData;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Rewards;
using Zentor.PlayerData.Worlds;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Buildings;
using Zentor.UI.LocationSequence;

namespace Zentor.City.Buildings;

/// <summary>
/// A building's run of the location sequence: it queues the building's dialogues as its entities are restored, fills
/// the progress bar after each stage, and plays the building's end once it is complete.
/// </summary>
public sealed class BuildingSequenceExecutor : LocationSequenceExecutor
{
    public const string CompletionRewardPopup = "gift_box_reward_with_desc_pink";
    public const string CompletionRewardContext = "location_completed";

    private bool _isCompleted;
    private EntitiesTriggersController? _triggers;

    public BuildingController BuildingController { get; set; } = null!;

    public RewardsConfig? RewardsConfig { get; set; }

    private BuildingDefinition Building => BuildingController.Building;

    public IEnumerator LocationFinalSequence()
    {
        if (!_isCompleted || WorldsManager.World is not { FinalSequencePlayed: false } world)
            yield break;

        var hud = new HUDScope(hide: HUDElementType.All & ~HUDElementType.LocationProgressBar);
        try
        {
            if (Building.BuildingFinalDialogue is { } dialogue)
                yield return DialogueController.SpawnPlayer(dialogue).WaitTillFinished();
            Reward[] rewards = [.. RewardsConfig?.FindRewards(RewardTriggerType.BuildingCompleted, Building.Id) ?? []];
            // The rewards are saved at once with their note, so that an end played again because the game stopped
            // before the world below recorded it shows them without giving them twice.
            if (rewards.Length > 0 && UserDataManager.Instance.Profile.TryNoteBuildingReward(Building.WorldId))
            {
                foreach (var reward in rewards)
                    ItemsManager.Instance.Consume(reward, CompletionRewardContext, autoSave: false);
                ProfileManager.Instance.Save();
            }
            foreach (var reward in rewards)
                yield return ShowLocationCompletionRewardSequence(reward);
            world.FinalSequencePlayed = true;
            WorldsManager.Instance.SaveActive();
        }
        finally
        {
            hud.Dispose();
        }
        BuildingController.ReturnBackToCity();
    }

    public IEnumerator ShowLocationCompletionRewardSequence(Reward reward)
    {
        if (Stage.Find<LocationProgressBar>() is { } bar)
        {
            bar.SetProgress(1f, 1f, immediately: true);
            using var hud = new HUDScope(show: HUDElementType.LocationProgressBar);
            yield return Wait.Seconds(1f);
            yield return bar.FlyGiftRountine();
        }
        var args = new PopupArgs().Add("items", reward.Items).Add("description", reward.Description);
        yield return UIServiceExtensions.CreateRoutineWithUI(ui =>
            ui.ShowPopup(CompletionRewardPopup, args).WaitTillClosed()
        );
    }

    /// <param name="entityCompleted">
    /// Whether the stage just applied finished its entity. The bar counts whole entities, so a stage that leaves its
    /// entity unfinished holds it where it stands, with its mark on the next entity's share, rather than drawing it
    /// back an entity and the mark down to the bar.
    /// </param>
    public IEnumerator ShowLocationProgressBarFillAnimation(bool entityCompleted = true)
    {
        if (Stage.Find<LocationProgressBar>() is not { } bar)
            yield break;

        var (completed, tracked) = Building.CalculateEntities(WorldsManager.World);
        if (!entityCompleted)
        {
            bar.TrySetCurrentProgress(immediately: true);
            using (new HUDScope(show: HUDElementType.LocationProgressBar))
                yield return Wait.Seconds(0.5f);
            yield break;
        }

        var (from, to) =
            tracked > 0
                ? (MathF.Max(0f, (completed - 1f) / tracked), MathF.Max(0f, (float)completed / tracked))
                : (0f, 0f);
        bar.SetProgress(from, to, immediately: true);
        using (new HUDScope(show: HUDElementType.LocationProgressBar))
        {
            yield return Wait.Seconds(0.5f);
            bar.SetProgress(to, to, immediately: false);
            if (to != 1f)
            {
                yield return Wait.Seconds(0.25f);
                // Filled, the mark moves on to the next entity's share, as the bar reads on entering the building.
                bar.TrySetCurrentProgress(immediately: false);
            }
            else
            {
                yield return Wait.Seconds(0.15f);
                bar.AnimateBounce();
                yield return Wait.Seconds(1.2f);
            }
        }
        yield return Wait.Seconds(0.5f);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if ((_triggers = BuildingController.EntitiesTriggers) is not { } triggers)
            return;
        triggers.EntityCompleted += OnEntityCompleted;
        triggers.EntityUnlocked += OnEntityUnlocked;
        triggers.EntityInteracted += OnEntityInteracted;
    }

    protected override void OnDisable()
    {
        if (_triggers is not { } triggers)
            return;
        triggers.EntityCompleted -= OnEntityCompleted;
        triggers.EntityUnlocked -= OnEntityUnlocked;
        triggers.EntityInteracted -= OnEntityInteracted;
    }

    protected override void OnStarting()
    {
        base.OnStarting();
        _isCompleted = BuildingController.IsCompleted();
        var world = WorldsManager.Instance.Get(Building.WorldId);
        if (!world.IntroDialogueShown && Building.IntroDialogue is { } intro)
        {
            AddToQueue(
                intro,
                () =>
                {
                    world.IntroDialogueShown = true;
                    WorldsManager.Instance.Save(Building.WorldId);
                }
            );
        }
    }

    protected override IEnumerator OnBeforeMainSequenceRoutine()
    {
        yield return base.OnBeforeMainSequenceRoutine();
        if (!StaticPreferences.IsNewMeta)
            yield return LocationFinalSequence();
    }

    private void OnEntityCompleted(string id, BuildingEntity? entry)
    {
        if (entry?.CompletionDialogue is { } dialogue)
            AddToQueue(dialogue);
        if (_isCompleted || !(_isCompleted = BuildingController.IsCompleted()))
            return;
        Schedule();
    }

    private void OnEntityInteracted(string id, BuildingEntity? entry, int stage)
    {
        // A look changed in edit mode, on an entity that is done, counts its stages whole: its stage's conversation,
        // which told what came next, has been heard.
        if (StateManager.Runtime.BuildingEditMode)
            return;
        if (entry is not null && stage < entry.StageDialogues.Length && entry.StageDialogues[stage] is { } dialogue)
            AddToQueue(dialogue);
    }

    private void OnEntityUnlocked(string id, BuildingEntity? entry)
    {
        if (entry?.UnlockDialogue is { } dialogue)
            AddToQueue(dialogue);
    }
}
