/*
 * Changes the profile's balances of coins, crystals and both booster stocks, in memory only.
 * Spending that can be refused goes through TryTake, which checks and subtracts in one step.
 * Booster counts are reached through Stock, which hands out a reference, so that one expression
 * can read, add to or take from an entry.
 */
using System.Runtime.InteropServices;
using Zentor.Board.Model.Boosters;

namespace Zentor.PlayerData.Profiles;

public sealed partial class Profile
{
    /// <summary>
    /// A negative value takes coins, but stops at zero: 30 coins and -50 leave 0.
    /// </summary>
    public void AddCoins(int value) => Coins = Math.Max(0, Coins + value);

    public bool EnoughCoins(int value) => Coins >= value;

    public bool SpendCoins(int value) => TryTake(ref Coins, value);

    public void AddCrystals(int count) => Crystals += count;

    public bool EnoughCrystals(int value) => Crystals >= value;

    /// <summary>Takes what there is, if that is less.</summary>
    public void SpendCrystals(int count) => Crystals = Math.Max(0, Crystals - count);

    public bool TrySpendCrystals(int count) => TryTake(ref Crystals, count);

    public void EnsureBooster(M3BoosterKind kind) => Boosters.TryAdd(kind, 0);

    /// <summary>
    /// Asking for an absent kind also adds it with a count of 0, so this must not be called while
    /// enumerating Boosters.
    /// </summary>
    public int GetBoosterCount(M3BoosterKind kind) => Stock(Boosters, kind);

    public void AddBooster(M3BoosterKind kind, int count) => Stock(Boosters, kind) += count;

    public void SetBoosterCount(M3BoosterKind kind, int count) => Boosters[kind] = Math.Max(0, count);

    /// <summary>The caller has checked that there is one.</summary>
    public void SpendBooster(M3BoosterKind kind) => AddBooster(kind, -1);

    public int TryGetPreLevelBoosterCount(PreboosterType type) => Stock(PreLevelBoosters, type);

    public void AddPreLevelBoosters(PreboosterType type, int count) => Stock(PreLevelBoosters, type) += count;

    public bool SpendPreLevelBoosters(PreboosterType type, int count) =>
        TryTake(ref Stock(PreLevelBoosters, type), count);

    public void SetPreLevelBoosterCount(PreboosterType type, int count) => PreLevelBoosters[type] = Math.Max(0, count);

    /// <summary>
    /// The reference points into the dictionary's own storage: use it at once, before anything is
    /// added to or removed from that dictionary.
    /// </summary>
    private static ref int Stock<TKind>(Dictionary<TKind, int> stocks, TKind kind)
        where TKind : struct, Enum => ref CollectionsMarshal.GetValueRefOrAddDefault(stocks, kind, out _);

    /// <summary>
    /// A refusal leaves the balance untouched: taking 5 from 3 returns false and keeps 3, while 5
    /// from 5 leaves 0.
    /// </summary>
    private static bool TryTake(ref int balance, int amount)
    {
        if (balance < amount)
            return false;
        balance -= amount;
        return true;
    }
}
