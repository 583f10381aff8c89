using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Configuration;

namespace Zentor.Tests.PlayerData;

public sealed class ABTestTests
{
    [Theory]
    [InlineData("new", true, 3000)]
    [InlineData("new, asked for the old meta", false, 200)]
    [InlineData("old", false, 200)]
    [InlineData("old payer with the marker file", true, 11000)]
    public void APlayerIsPutIntoAMetaGame(string player, bool isNewMeta, int crystals) =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var settings = new ABTestSettings { ActiveABTests = [Launch.MetaTest()] };
            (Launch.Profile.Crystals, Launch.Profile.Payments) = (200, 1);
            if (player.StartsWith("old"))
                Launch.Profile.PolicyAcceptedVersion = "1";
            if (player.Contains("asked"))
                settings.NewUserGroups[ABTestService.MetaGameTest] = ABGroupName.A;
            if (player.Contains("marker"))
                File.WriteAllText(Path.Combine(game.DataPath, "force_new_meta"), "");

            ABTestService.Instance.Initialize(settings);
            ABTestService.Instance.Register(isNewUser: false);

            Assert.Equal((isNewMeta, crystals), (StaticPreferences.IsNewMeta, Launch.Profile.Crystals));
        });
}
