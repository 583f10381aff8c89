using Zentor.PlayerData.Profiles;

namespace Zentor.Autoplay.Inside;

/// <summary>What a player has won and bought.</summary>
public sealed record Holdings(int LevelsWon, int Payments, int Coins, int Crystals, int Boosters, int Lives)
{
    public static Holdings Of(Profile profile) =>
        new(
            profile.LevelCounter,
            profile.Payments,
            profile.Coins,
            profile.Crystals,
            profile.Boosters.Values.Sum() + profile.PreLevelBoosters.Values.Sum(),
            profile.Lives
        );
}
