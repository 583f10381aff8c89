/*
 * Checks how ProgressDebugMenu completes story nodes without playing them. CompleteImmediate
 * writes a node's outcome straight into the world and profile it is given, so the tests call it on
 * single nodes and then read those records. CompleteGraph starts from a typed GUID, and is tested
 * here only with input that names no node. Nodes and settings also look at shared services such as
 * UserDataManager, so each case runs under Isolated.Run with its own HeadlessGame.
 */
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Zentor.City.Map;
using Zentor.DevTools.Debugging;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;
using Zentor.UI.Tablet;

namespace Zentor.DevTools.Tests.Debugging;

public sealed class CompleteGraphTests
{
    /// <summary>A level node leaves its level won, as the node itself then sees it, and never takes a level away.</summary>
    [Theory]
    [InlineData(30, 12, 30)]
    [InlineData(13, 12, 13)]
    [InlineData(12, 12, 13)]
    [InlineData(5, 12, 13)]
    [InlineData(0, 0, 1)]
    public void ALevelNodeWinsItsLevelAndOnlyRaisesTheLevelReached(int reached, int node, int expected) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var profile = UserDataManager.Instance.Profile;
            profile.LevelCounter = reached;

            var level = new StoryWaitForLevelCompletedNode { LevelIndex = node };

            // The profile passed in is the one UserDataManager holds, so that the node, which is
            // not handed a profile, can see the change when its ExecutionType is read below.
            var result = ProgressDebugMenu.CompleteImmediate(level, "target", new World(), profile);

            Assert.Equal((true, true, false), (result.Success, result.MarkCompleted, result.Stop));
            // The counter ends at the larger of its old value and the node's level plus one. For
            // node 12, a counter of 5 or 12 becomes 13, while 13 and 30 stay; for node 0, 0
            // becomes 1.
            Assert.Equal(expected, profile.LevelCounter);
            // Instant means the node has nothing left to wait for, so the story would pass it at
            // once.
            Assert.Equal(StoryBaseNode.NodeExecutionType.Instant, level.ExecutionType);
        });

    [Fact]
    public void AnInteractionNodeGivesItsObjectTheFirstVariantAlone() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var world = new World();
            // The table starts on look 2 with looks 1 and 2 acquired. Both values must be
            // replaced, not added to, while the awning has no state in this world at all.
            world.Objects["table"] = new InteractiveObjectState { ContentIndex = 2, AcquiredContentIndices = [1, 2] };

            ProgressDebugMenu.CompleteImmediate(
                new StoryWaitForInteractionNode { ObjectId = "table" },
                "target",
                world,
                UserDataManager.Instance.Profile
            );
            ProgressDebugMenu.CompleteImmediate(
                new StoryWaitForInteractionNode { ObjectId = "awning" },
                "target",
                world,
                UserDataManager.Instance.Profile
            );

            // Joins the current look and the acquired list into one text, so 0: 0 means that
            // variant 0 is shown and is the only one owned.
            Assert.All(
                world.Objects.Values,
                state => Assert.Equal("0: 0", $"{state.ContentIndex}: {string.Join(",", state.AcquiredContentIndices)}")
            );
            // Two entries prove that a state was created for the awning, which the check over
            // existing values alone would not notice.
            Assert.Equal(2, world.Objects.Count);
        });

    /// <summary>
    /// A page node finishes its day and gives its gift, but leaves the journal's last day open, as a player finds it
    /// with its work done: the game never completes that day.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void APageNodeCompletesItsDayButTheJournalsLast(int index, bool completed) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            TabletDay[] days = [new() { Id = "first" }, new() { Id = "last" }];
            // LastDay is the entry that tells the two cases apart: index 0 is an ordinary day and
            // index 1 is the last. The city lists are left empty because this node reads nothing
            // from them.
            var bundle = new ZentorSettings
            {
                CityConfig = new CityConfig
                {
                    WorldId = "city",
                    CityLocations = [],
                    MainFlowBuildings = [],
                },
                TabletConfig = new TabletConfig { Days = [.. days], LastDay = days[^1] },
            };
            var bundles = new MetaBundles(bundle, bundle, bundle);
            // B is the only group, so registering the user cannot place them anywhere else.
            var meta = new ABTest { UniqueName = ABTestService.MetaGameTest, Groups = [new(ABGroupName.B, 100)] };
            var tests = new ABTestSettings { ActiveABTests = [meta] };
            // The order matters: the settings asset and the tests are set up and the user is
            // registered before the node is completed, so that the journal's last day can be
            // looked up by then.
            AssetLibrary.Register(
                ZentorSettingsProvider.AssetPath,
                () => new ZentorSettingsProvider(tests, bundles, bundles)
            );
            ABTestService.Instance.Initialize(tests);
            ABTestService.Instance.Register(isNewUser: true);
            var profile = UserDataManager.Instance.Profile;

            var page = new StoryWaitForPageCompletedNode { Day = days[index] };
            ProgressDebugMenu.CompleteImmediate(page, "target", new World(), profile);

            var state = profile.Journal.GetDayState(days[index].Id);
            // The reward is expected in both cases, and only Completed depends on the day being
            // the last.
            Assert.Equal((completed, true), (state.Completed, state.RewardGiven));
        });

    // Typed into the developers' menu, either is a slip to correct, said as a warning: the game has no error to report.
    [Theory]
    [InlineData("", "Type the GUID of a story node")]
    [InlineData("city.no_such_node", "Failed to find node with specified guid city.no_such_node")]
    [InlineData("<b>", "Failed to find node with specified guid <b>")]
    public void AnEmptyOrUnknownNodeLeavesTheProgressAsItWasAndIsOnlyWarnedOf(string guid, string warning) =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            var profile = UserDataManager.Instance.Profile;
            // A counter other than the starting value makes a reset visible, and the check for the
            // same object below shows that no new profile was swapped in.
            profile.LevelCounter = 7;

            ProgressDebugMenu.CompleteGraph(guid);
            // The step gives any work put off by CompleteGraph a chance to run before the progress
            // is compared.
            game.Step();

            Assert.Same(profile, UserDataManager.Instance.Profile);
            Assert.Equal(7, UserDataManager.Instance.Profile.LevelCounter);
            // An empty entry gets a prompt of its own, while an unknown one is repeated in the
            // warning exactly as typed, even when it looks like markup, as <b> does.
            Assert.Contains(
                game.Log.Entries,
                entry => entry.Priority == LogPriority.Warning && entry.Text.Contains(warning, StringComparison.Ordinal)
            );
        });
}
