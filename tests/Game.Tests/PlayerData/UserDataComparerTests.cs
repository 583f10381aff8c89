/*
 * Checks which of two snapshots, local or remote, is chosen when they differ. The local side is
 * fixed at 100 coins, 50 crystals and level 10 with no worlds, and each row varies the remote
 * side. Compare gets its city progress from OneBuildingCity, so a single world is enough to tip
 * that stage.
 */
using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Snapshots;
using Zentor.PlayerData.Worlds;

namespace Zentor.Tests.PlayerData;

public sealed class UserDataComparerTests
{
    /// <summary>
    /// A later criterion counts only if the earlier ones tie. With a city built, the remote side
    /// wins even with zero resources, and with the meta test registered it loses even with 999 of
    /// everything. More coins but fewer crystals, 120 and 40, has no clear winner, so the player
    /// must choose.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 50, 10, false, UserDataComparer.Result.Equal)]
    [InlineData(0, 90, 50, 9, false, UserDataComparer.Result.Local)]
    [InlineData(0, 100, 60, 10, false, UserDataComparer.Result.Remote)]
    [InlineData(0, 120, 40, 10, false, UserDataComparer.Result.PlayerActionRequired)]
    [InlineData(1, 0, 0, 0, false, UserDataComparer.Result.Remote)]
    [InlineData(1, 999, 999, 999, true, UserDataComparer.Result.Local)]
    public void TheMetaGameThenTheCityThenResourcesDecide(
        int worlds,
        int coins,
        int crystals,
        int level,
        bool isNewMeta,
        UserDataComparer.Result expected
    )
    {
        var local = new UserDataSnapshot
        {
            ProfileObject = new Profile
            {
                Coins = 100,
                Crystals = 50,
                LevelCounter = 10,
            },
        };
        var remote = new UserDataSnapshot
        {
            ProfileObject = new Profile
            {
                Coins = coins,
                Crystals = crystals,
                LevelCounter = level,
            },
        };
        if (worlds > 0)
            remote.WorldsObjects!["cafe"] = new World();
        if (isNewMeta)
            remote.ProfileObject.RegisterABTest(ABTestService.MetaGameTest, ABGroupName.B);

        Assert.Equal(expected, new UserDataComparer(new OneBuildingCity()).Compare(local, remote));
    }

    private sealed class OneBuildingCity : ICityProgress
    {
        public IEnumerable<string> MainFlowWorldIds => ["cafe"];

        /// <summary>
        /// Progress is all or nothing: 1 if the getter finds "cafe", 0 if it returns null.
        /// </summary>
        public float CalculateProgress(WorldGetter worldGetter) => worldGetter("cafe") is null ? 0f : 1f;
    }
}
