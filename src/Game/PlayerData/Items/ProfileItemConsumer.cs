/*
 * Credits an item to the active profile and, except for lives and infinity lives, reports it to
 * analytics if a reporter is set. It returns true for what it has applied and false for the rest,
 * which ItemsManager then offers to the scene. It does not save; that is left to ItemsManager or
 * its caller.
 */
using Zentor.PlayerData.Profiles;

namespace Zentor.PlayerData.Items;

/// <summary>Applies to the profile every item that outlasts a level.</summary>
internal sealed class ProfileItemConsumer : IItemConsumer
{
    public bool TryConsumeItem(Item item, ConsumptionContext context)
    {
        var profile = ProfileManager.Instance.ActiveProfile;
        var reporter = PlayerDataPorts.GrantReporter;
        var origin = context.Or(ConsumptionContext.UnknownContext);

        switch (item.Type)
        {
            case ItemType.Life:
                profile.AddLives(item.Value);
                return true;
            case ItemType.InfinityLives:
                profile.AddInfinityLivesDuration(item.TimeValue);
                return true;
            case ItemType.Coins:
                profile.AddCoins(item.Value);
                reporter?.CoinsGet(origin, item.Value);
                return true;
            case ItemType.Crystals:
                profile.AddCrystals(item.Value);
                reporter?.CrystalsGet(origin, item.Value);
                return true;
            case var type when type.AsBooster() is { } booster:
                profile.AddBooster(booster, item.Value);
                reporter?.BoosterGet(booster, origin, item.Value);
                return true;
            case var type when type.AsPrebooster() is { } prebooster:
                profile.AddPreLevelBoosters(prebooster, item.Value);
                reporter?.PreboosterGet(prebooster, origin, item.Value);
                return true;
            // Moves and the spring, bomb and lightning bonuses end up here, as neither booster
            // mapping knows them.
            default:
                return false;
        }
    }
}
