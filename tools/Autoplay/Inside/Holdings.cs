using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;

namespace Zentor.Autoplay.Inside;

/// <summary>What a player has won and bought.</summary>
/// <param name="Coins">The profile's, and those already put towards a stage that the old meta lets pay for by steps.</param>
/// <param name="Looks">
/// What the coins have bought in the buildings whose worlds are loaded: looks taken in the new meta, stages and changes
/// made in the old one.
/// </param>
public sealed record Holdings(int LevelsWon, int Payments, int Coins, int Crystals, int Boosters, int Lives, int Looks)
{
    public static Holdings Of(Profile profile) =>
        new(
            profile.LevelCounter,
            profile.Payments,
            profile.Coins
                + LoadedWorlds().Sum(world => world.Entities.Values.Sum(entity => (int)MathF.Round(entity.CoinsSpent))),
            profile.Crystals,
            profile.Boosters.Values.Sum() + profile.PreLevelBoosters.Values.Sum(),
            profile.Lives,
            LoadedWorlds()
                .Sum(world =>
                    world.Objects.Values.Sum(look => look.AcquiredContentIndices.Count)
                    + world.Entities.Values.Sum(entity => entity.CurrentStage + entity.TotalInteractions)
                )
        );

    private static IEnumerable<World> LoadedWorlds() =>
        WorldsManager.Instance.AllLoadedWorlds.Select(loaded => loaded.World);

    /// <summary>
    /// Whether a restart that has these holds all that was shown before a kill. A win, a purchase or a lost life may
    /// have been under way, but only one, and nothing else is ever spent. Coins go only for a look whose frame the kill
    /// cut short, which the restart must then have; crystals only for lives or boosters, likewise.
    /// </summary>
    public bool Keeps(Holdings shown) =>
        LevelsWon - shown.LevelsWon is 0 or 1
        && Payments - shown.Payments is 0 or 1
        && (Coins >= shown.Coins || Looks > shown.Looks)
        && Boosters >= shown.Boosters
        && Lives >= shown.Lives - 1
        && (Crystals >= shown.Crystals || Lives > shown.Lives || Boosters > shown.Boosters);
}
