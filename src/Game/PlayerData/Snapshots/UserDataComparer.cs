/*
 * Weighs a local copy of the player's progress against a remote one and names the copy to keep, or
 * leaves the choice to the player. Compare tries its tests in a fixed order: a missing profile,
 * then differing meta games, then city progress, and only on a tie the profile's counters. The
 * first test that settles the matter ends it.
 */
using Quorvel.Platform.Numerics;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Profiles;

namespace Zentor.PlayerData.Snapshots;

/// <summary>Decides which of two copies of the player's progress to keep.</summary>
public sealed class UserDataComparer(ICityProgress cityConfig)
{
    private readonly ICityProgress _city = cityConfig ?? throw new ArgumentNullException(nameof(cityConfig));

    public enum Result
    {
        Local,
        Remote,
        Equal,

        /// <summary>Each copy is ahead in something.</summary>
        PlayerActionRequired,
    }

    public static bool IsEmpty(UserDataSnapshot? snapshot) => snapshot?.ProfileObject is null;

    public Result Compare(UserDataSnapshot? local, UserDataSnapshot? remote)
    {
        if (local?.ProfileObject is not { } here)
            return IsEmpty(remote) ? Result.Equal : Result.Remote;

        // Progress in one meta game means nothing in the other.
        if (remote?.ProfileObject is not { } there || IsNewMeta(here) != IsNewMeta(there))
            return Result.Local;

        var localProgress = _city.CalculateProgress(local.FindWorld);
        var remoteProgress = _city.CalculateProgress(remote.FindWorld);
        // City progress outranks the counters: at 0.5 against 0.4 the local copy wins, however
        // many coins the remote one holds.
        if (!Scalar.Approximately(localProgress, remoteProgress))
            return localProgress > remoteProgress ? Result.Local : Result.Remote;

        // Each copy is tested against the other, since both can lead: 100 coins and 5 crystals
        // against 80 and 9 gives (true, true).
        return (IsAheadInAnything(here, there), IsAheadInAnything(there, here)) switch
        {
            (false, false) => Result.Equal,
            (true, false) => Result.Local,
            (false, true) => Result.Remote,
            (true, true) => Result.PlayerActionRequired,
        };
    }

    internal static bool IsNewMeta(Profile profile) =>
        profile.TryGetABGroup(ABTestService.MetaGameTest, out var group) && group == ABGroupName.B;

    private static bool IsAheadInAnything(Profile profile, Profile other) =>
        profile.Coins > other.Coins || profile.Crystals > other.Crystals || profile.LevelCounter > other.LevelCounter;
}
