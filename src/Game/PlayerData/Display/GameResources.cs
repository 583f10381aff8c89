/*
 * Computes what the counters show by subtracting the registered stashes from the active profile,
 * which already holds the full grant. A caller registers a stash when something is granted and
 * removes it when the reward lands, at which point the counter catches up. The sums over the
 * stashes are cached and dropped whenever one is registered or removed. Nothing here changes the
 * profile.
 */
using Zentor.Board.Model.Boosters;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Profiles;

namespace Zentor.PlayerData.Display;

/// <summary>
/// The numbers that the HUD shows: the profile's, less what is stashed. A grant is saved at once, but its counter
/// should rise only when the flying reward lands.
/// </summary>
public static class GameResources
{
    private static readonly Dictionary<int, ResourceStash> StashesById = [];
    private static int _lastId;
    private static Totals? _totals;

    public static IReadOnlyCollection<ResourceStash> Stashes => StashesById.Values;

    public static int CoinsDisplayValue => Profile.Coins - HeldBack.Coins;

    public static int CrystalsDisplayValue => Profile.Crystals - HeldBack.Crystals;

    public static int HappymeterScoreDisplayValue => DisplayedHappiness().Score;

    public static int HappymeterStageDisplayValue => DisplayedHappiness().Stage;

    /// <summary>
    /// The comparison keeps the subtraction from falling below the earliest date, which would
    /// throw. With an end time still at its default of zero ticks and 30 minutes held back, the end
    /// time is returned as it is.
    /// </summary>
    public static DateTime InfinityLivesEndTime =>
        Profile.InfinityLivesEndsTime is var end && end.Ticks < HeldBack.InfinityLives.Ticks
            ? end
            : end - HeldBack.InfinityLives;

    private static Profile Profile => ProfileManager.Instance.ActiveProfile;

    /// <summary>
    /// Rebuilt on the first read after a change. The cache can rely on a stash's amounts because
    /// they are init-only.
    /// </summary>
    private static Totals HeldBack => _totals ??= new Totals(StashesById.Values);

    public static int GetPreboosterDisplayValue(PreboosterType type) =>
        Profile.TryGetPreLevelBoosterCount(type) - HeldBack.Preboosters.GetValueOrDefault(type);

    public static ResourceStash? GetStash(int id) => StashesById.GetValueOrDefault(id);

    /// <summary>
    /// Numbers start at 1, so a stash that was never registered keeps Id 0 and Unstash returns
    /// false for it. Register an instance once, since a second call replaces the Id by which the
    /// first entry is removed.
    /// </summary>
    public static ResourceStash Stash(ResourceStash stash)
    {
        stash.Id = ++_lastId;
        StashesById.Add(stash.Id, stash);
        _totals = null;
        return stash;
    }

    public static ResourceStash Stash(Item item) => Stash(new ResourceStash { Item = item });

    public static List<ResourceStash> Stash(IEnumerable<Item> items) => [.. items.Select(Stash)];

    public static bool Unstash(int id)
    {
        if (!StashesById.Remove(id))
            return false;
        _totals = null;
        return true;
    }

    public static bool Unstash(ResourceStash stash) => Unstash(stash.Id);

    public static void Unstash(IEnumerable<ResourceStash> stashes)
    {
        foreach (var stash in stashes)
            Unstash(stash);
    }

    // A grant may have filled stages, which the bar goes back through.
    private static (int Score, int Stage) DisplayedHappiness()
    {
        var (score, stage) = (Profile.Happymeter.Score - HeldBack.HappymeterScore, Profile.Happymeter.Stage);
        // With score 2 at stage 3 and 5 held back, the score starts at -3; if stage 2 has a
        // capacity of 10, the bar shows 7 at stage 2. At stage 0, or with no capacity function
        // set, a negative score is returned as it is.
        while (score < 0 && stage > 0 && PlayerDataPorts.HappinessCapacityForStage is { } capacityOf)
            score += capacityOf(--stage);
        return (score, stage);
    }

    private sealed class Totals
    {
        public Totals(IEnumerable<ResourceStash> stashes)
        {
            foreach (var stash in stashes)
            {
                Coins += stash.Coins;
                Crystals += stash.Crystals;
                HappymeterScore += stash.HappymeterScore;
                if (stash.Item is { } item)
                    Add(item);
            }
        }

        public int Coins { get; private set; }
        public int Crystals { get; private set; }
        public int HappymeterScore { get; }
        public TimeSpan InfinityLives { get; private set; }
        public Dictionary<PreboosterType, int> Preboosters { get; } = [];

        /// <summary>
        /// Item types without a counter here, such as Life, add nothing.
        /// </summary>
        private void Add(Item item)
        {
            if (item.Type == ItemType.Coins)
                Coins += item.Value;
            else if (item.Type == ItemType.Crystals)
                Crystals += item.Value;
            else if (item.Type == ItemType.InfinityLives)
                InfinityLives += item.TimeValue;
            else if (item.Type.AsPrebooster() is { } type)
                Preboosters[type] = Preboosters.GetValueOrDefault(type) + item.Value;
        }
    }
}
