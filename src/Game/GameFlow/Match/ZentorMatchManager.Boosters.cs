/*
 * Decides which boosters the player may use, charges for them and reports their use. A use is free
 * when the unlock queue says so for the current level; otherwise it is taken from the player's
 * stock. In the game it then goes through LogBoosterUsed to the level's record and the analytics.
 * Items granted mid-level enter through TryConsumeItem, which talks to the engine directly.
 */
using Zentor.Board.Model.Boosters;
using Zentor.PlayerData.Items;
using Zentor.Services.Analytics;

namespace Zentor.GameFlow.Match;

// Boosters, level-start boosts, and items that are granted during a level.
public sealed partial class ZentorMatchManager
{
    private const string SpendContext = "match3";

    public override bool AnyBoosterFree => Player.Boosters.Keys.Any(IsBoosterFree);

    /// <summary>
    /// Without a level state there is no index to ask about, so nothing counts as free.
    /// </summary>
    public override bool IsBoosterFree(M3BoosterKind kind) =>
        LevelState is { } state && UnlockQueue.IsBoosterFree(kind, state.Index);

    public override bool IsBoosterAvailable(M3BoosterKind kind) =>
        IsBoosterFree(kind) || Player.GetBoosterCount(kind) > 0;

    public override void OnBoosterUsed(M3BoosterKind kind)
    {
        // The editor's play-tests hand out boosters that the player may not own.
        var isFree = IsBoosterFree(kind);
        if (!isFree && Player.GetBoosterCount(kind) > 0)
            Player.SpendBooster(kind);

        if (!IsGame)
            return;

        LogBoosterUsed(kind.ToString(), isFree, BoosterGroup.Booster);
        ZentorAnalytics.BoosterSpend(kind, SpendContext, 1);
    }

    public override void OnPreLevelBoosterUsed(LevelPrebooster prebooster)
    {
        if (!IsGame)
            return;

        var (type, isChosen) = prebooster;
        // A boost that the player did not activate, such as one TryConsumeItem enqueues, costs
        // nothing; a chosen one is free only if the unlock queue says so.
        var isFree = !isChosen || (LevelState is { } state && UnlockQueue.IsPreboosterFree(type, state.Index));
        if (!isFree)
        {
            Player.SpendPreLevelBoosters(type, 1);
            Profile.Save();
        }

        LogBoosterUsed(type.ToString(), isFree, BoosterGroup.Prebooster);
        ZentorAnalytics.PreboosterSpend(type, SpendContext, 1);
    }

    public void LogBoosterUsed(string kind, bool isFree, BoosterGroup group)
    {
        Record(state => state.BoostersUsed++);
        if (LevelState is { } level)
            ZentorAnalytics.BoosterUsed(level, kind, isFree, group, PlayController.LevelBundle.Version);
    }

    public bool TryConsumeItem(Item item, ConsumptionContext context)
    {
        // Moves take effect at once: a value of 5 is logged as "AddTurns5" and raises the turn
        // limit by 5.
        if (item.Type == ItemType.Moves)
        {
            LogBoosterUsed($"AddTurns{item.Value}", isFree: false, BoosterGroup.Booster);
            Engine.ChangeTurnLimitBy(item.Value);
            return true;
        }

        // False tells the caller that the item was not used here, and nothing has been changed.
        if (SpawnerOf(item.Type) is not { } boost)
            return false;

        Engine.EnqueuePrebooster(new LevelPrebooster(boost, ActivatedByPlayer: false));
        return true;
    }

    private static PreboosterType? SpawnerOf(ItemType bonus) =>
        bonus switch
        {
            ItemType.SpringBonus => PreboosterType.SpawnLine,
            ItemType.BombBonus => PreboosterType.SpawnBomb,
            ItemType.LightningBonus => PreboosterType.SpawnLightning,
            _ => null,
        };
}
