/*
 * Checks how players are put into test groups and what a group lookup does before, during and
 * outside registration. Each test prepares the profile first, since the service reads it when
 * groups are given out, then calls Initialize and compares the outcome. Test builds small tests
 * whose weights fix the draw, so a group other than the first shows that the default was used.
 */
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Configuration;

namespace Zentor.Tests.PlayerData;

public sealed class ABTestTests
{
    /// <summary>
    /// The player text is also the setup: its start and the words asked and marker choose which
    /// conditions are applied below. Renaming a row can therefore change what it tests.
    /// </summary>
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
            // An accepted policy version is what makes the player an old one here; isNewUser is
            // false for each row and so cannot tell them apart.
            if (player.StartsWith("old", StringComparison.Ordinal))
                Launch.Profile.PolicyAcceptedVersion = "1";
            if (player.Contains("asked"))
                settings.NewUserGroups[ABTestService.MetaGameTest] = ABGroupName.A;
            // The file is empty, so only its presence can count, and it has to exist before
            // Initialize and Register run.
            if (player.Contains("marker"))
                File.WriteAllText(Path.Combine(game.DataPath, "force_new_meta"), "");

            ABTestService.Instance.Initialize(settings);
            ABTestService.Instance.Register(isNewUser: false);

            Assert.Equal((isNewMeta, crystals), (StaticPreferences.IsNewMeta, Launch.Profile.Crystals));
        });

    [Fact]
    public void AnOldPlayersDefaultGroupHoldsForTheTestsAfterItAndLookupsOutsideThemFail() =>
        Isolated.Run(() =>
        {
            using var game = Launch.On();
            var service = ABTestService.Instance;
            Assert.Equal(
                "ABTestService not initialized.",
                Assert.Throws<InvalidOperationException>(() => service.TryGetCurrentGroup("first", out _)).Message
            );

            Launch.Profile.PolicyAcceptedVersion = "1";
            List<string> registered = [];
            // Attached before Initialize, because the groups are given out during that call and an
            // event raised earlier would be missed.
            service.OnABTestRegistered += (name, group) => registered.Add($"{name} {group}");
            service.Initialize(
                new ABTestSettings
                {
                    ActiveABTests =
                    [
                        Test("first", toDefault: true, ABGroupName.B, ABGroupName.A),
                        Test("second", toDefault: false, ABGroupName.B, ABGroupName.A),
                        Test("third", toDefault: false, ABGroupName.C, ABGroupName.D),
                    ],
                }
            );
            // First goes to its default A although its draw would give B. Second does not ask for
            // the default, yet follows the earlier A. Third offers only C and D, so A cannot be
            // carried over and the player is left out of it.
            Assert.Equal(["first A", "second A"], registered);

            game.Log.Expect("Cannot get AB group. Test 'gone' is not running at this time");
            // A test that runs without this player and one that does not run at all both return
            // false with A, and only the logged message differs. GetCurrentGroup throws for the
            // former instead.
            Assert.False(service.TryGetCurrentGroup("third", out var unregistered));
            Assert.False(service.TryGetCurrentGroup("gone", out var stopped));
            Assert.Equal((ABGroupName.A, ABGroupName.A), (unregistered, stopped));
            Assert.True(game.Log.Contains("Cannot get AB group. User is not registrered for test third"));
            Assert.Throws<InvalidOperationException>(() => service.GetCurrentGroup("third"));
        });

    /// <summary>
    /// The default is A for each test, and the callers put A second or leave it out, so that A in a
    /// result cannot have come from the draw.
    /// </summary>
    private static ABTest Test(string name, bool toDefault, params ABGroupName[] groups) =>
        new()
        {
            UniqueName = name,
            RegisterOldUsersToDefault = toDefault,
            DefaultGroup = ABGroupName.A,
            // A draw would always give the first group.
            Groups = [.. groups.Select((group, i) => new ABGroup(group, i == 0 ? 1 : 0))],
        };
}
