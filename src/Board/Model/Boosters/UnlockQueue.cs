/*
 * Answers whether a booster or prebooster is unlocked or free at a level index. Prebooster levels
 * are read straight from their table. Booster levels go through GetUnlockLevelIndex, which takes
 * the level from the entry or from a lookup built out of the tutorials on first use.
 */
using Quorvel.Platform.Assets;
using Zentor.Board.Model.Tutorials;

namespace Zentor.Board.Model.Boosters;

/// <summary>
/// The level index at which each booster and prebooster unlocks, and on which it is free. One that is not listed is
/// always unlocked and never free.
/// </summary>
public sealed class UnlockQueue : Asset
{
    private Dictionary<M3BoosterKind, int>? tutorialLevels;

    public TutorialsCollection? Tutorials { get; set; }
    public OrderedDictionary<M3BoosterKind, BoosterUnlockData> BoostersUnlock { get; set; } = [];
    public OrderedDictionary<PreboosterType, int> PreboosterUnlock { get; set; } = [];

    public bool IsBoosterUnlocked(M3BoosterKind boosterKind, int levelIndex) =>
        GetUnlockLevelIndex(boosterKind) is not { } unlock || levelIndex >= unlock;

    /// <summary>
    /// For an unlisted booster this compares null with a number, which is false, so it is never
    /// free.
    /// </summary>
    public bool IsBoosterFree(M3BoosterKind boosterKind, int levelIndex) =>
        GetUnlockLevelIndex(boosterKind) == levelIndex;

    public IEnumerable<M3BoosterKind> GetFreeBoostersAt(int levelIndex) =>
        BoostersUnlock.Keys.Where(kind => IsBoosterFree(kind, levelIndex));

    public bool IsPreboosterUnlocked(PreboosterType preboosterType, int levelIndex) =>
        !PreboosterUnlock.TryGetValue(preboosterType, out var unlock) || levelIndex >= unlock;

    public bool IsPreboosterFree(PreboosterType preboosterType, int levelIndex) =>
        PreboosterUnlock.TryGetValue(preboosterType, out var unlock) && levelIndex == unlock;

    public IEnumerable<PreboosterType> GetFreePreboostersAt(int levelIndex) =>
        PreboosterUnlock.Keys.Where(type => IsPreboosterFree(type, levelIndex));

    /// <summary>
    /// Gives 0 both for an unlisted prebooster and for one listed at level 0.
    /// </summary>
    public int GetBoosterUnlockLevelIndex(PreboosterType preboosterType) =>
        PreboosterUnlock.GetValueOrDefault(preboosterType);

    public int GetBoosterUnlockLevelIndex(M3BoosterKind boosterKind) => GetUnlockLevelIndex(boosterKind) ?? 0;

    /// <summary>
    /// Null means unlisted. A booster marked as from a tutorial that sits under key 7 gets 7,
    /// whatever its Level says; if no tutorial names it, it gets 0.
    /// </summary>
    private int? GetUnlockLevelIndex(M3BoosterKind kind) =>
        BoostersUnlock.GetValueOrDefault(kind) switch
        {
            null => null,
            { IsFromTutorial: true } => EnsureCache()?.GetValueOrDefault(kind) ?? 0,
            var data => data.Level,
        };

    /// <summary>
    /// Once built, the lookup is kept, so later changes to Tutorials don't reach it. While
    /// Tutorials is null nothing is stored and the next call tries again. Two tutorials with the
    /// same booster make ToDictionary throw.
    /// </summary>
    private Dictionary<M3BoosterKind, int>? EnsureCache() =>
        tutorialLevels ??= Tutorials
            ?.Turorials.Where(level => level.Value.boosterKind != M3BoosterKind.None)
            .ToDictionary(level => level.Value.boosterKind, level => level.Key);
}
