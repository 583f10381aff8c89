using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;

namespace Zentor.Autoplay.Inside;

/// <summary>What a player has won and bought.</summary>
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
            profile.Coins,
            profile.Crystals,
            profile.Boosters.Values.Sum() + profile.PreLevelBoosters.Values.Sum(),
            profile.Lives,
            WorldsManager
                .Instance.AllLoadedWorlds.Select(loaded => loaded.World)
                .Sum(world =>
                    world.Objects.Values.Sum(look => look.AcquiredContentIndices.Count)
                    + world.Entities.Values.Sum(entity => entity.CurrentStage + entity.TotalInteractions)
                )
        );
}
