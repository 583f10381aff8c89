/*
 * Clicks through the debug pages as a developer would and checks what they change in the profile,
 * the saved worlds and the settings. Built turns a page into a menu whose groups are found by tab
 * and title, and Click presses an item by its label, with typed input where the item takes some.
 * Labels often carry current values, so a page is built again when a test wants to see its new
 * state. The pages act on shared managers, which is why the tests run under Isolated.Run.
 */
using System.Collections;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.City.Happiness;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;

namespace Zentor.DevTools.Tests.Debugging;

public sealed class DebugPagesTests
{
    /// <summary>
    /// Looked up on each use and not stored, because a full reset puts a new profile in place and a
    /// kept reference would still show the old one.
    /// </summary>
    private static Profile Profile => UserDataManager.Instance.Profile;

    [Fact]
    public void TheTestsPageShowsTheGroupsAndForcesOnlyWhereATestHasTheGroup() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            StartTwoTests();
            Profile.RegisteredABTests.Clear();
            var page = new ABTestDebugMenu();
            // With no registrations the list still has one item, whose name is empty.
            Assert.Equal("", page.Built().Group("Utility", "AB Tests").Items[0].Name);
            Profile.RegisterABTest(ABTestService.MetaGameTest, ABGroupName.A);

            var menu = page.Built();
            Assert.Equal("test: abMetaGame group: A", menu.Group("Utility", "AB Tests").Items[0].Name);
            // The group the player is in is wrapped in a green colour tag. The words in brackets
            // are the notes that the Test helper gives to the groups.
            Assert.Equal(
                ["<color=#00FF00>Group A (first)</color>", "Group B (second)"],
                menu.Group("Utility", "AB Test: abMetaGame").Labels()
            );
            menu.Group("Utility", "AB Tests").Click("Clear registration");
            // Only shop has a group C, so after the clearing it alone is registered. The meta's
            // test offers A and B, is left out, and leads to the log entry expected below.
            menu.Group("Utility", "AB Tests").Click("Register to C");

            Assert.Equal(
                [("shop", ABGroupName.C)],
                Profile.RegisteredABTests.Select(entry => (entry.Key, entry.Value))
            );
            game.Log.Expect("not registered");
        });

    [Fact]
    public void OldPutsThePlayerIntoTheOldMetaAndLeavesTheOtherTests() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            StartTwoTests();
            // Both tests start outside group A, so the result shows that the meta's entry moved to
            // A and that shop was not touched.
            Profile.RegisteredABTests[ABTestService.MetaGameTest] = ABGroupName.B;
            Profile.RegisteredABTests["shop"] = ABGroupName.C;

            ProgressDebugMenu.RegisterForOldMeta();

            Assert.Equal(ABGroupName.A, Profile.RegisteredABTests[ABTestService.MetaGameTest]);
            Assert.Equal(ABGroupName.C, Profile.RegisteredABTests["shop"]);
        });

    [Fact]
    public void ResettingAllProgressLeavesNoWorldAndANewProfileThatAcceptedThePolicy() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            // Gives each store something to lose: a saved world, a saved profile and the
            // persistent state kept by StateManager.
            UserDataManager.Instance.LoadWorld("cafe").IntroDialogueShown = true;
            UserDataManager.Instance.SaveWorld("cafe");
            (Profile.Coins, Profile.LevelCounter) = (900, 12);
            UserDataManager.Instance.SaveProfile();
            StateManager.Persistent.DARState.Watches = 3;

            DebugUtility.ResetAllProgress();

            Assert.Empty(WorldsManager.Instance.AllSavedWorlds);
            // Loading the world again after the reset gives a fresh state, so the flag saved above
            // must be gone.
            Assert.False(UserDataManager.Instance.LoadWorld("cafe").IntroDialogueShown);
            Assert.Equal((0, 0), (Profile.Coins, Profile.LevelCounter));
            // The new profile already counts as having accepted the policy, with both a version
            // and a date, although its other progress is back at zero.
            Assert.NotNull(Profile.PolicyAcceptedVersion);
            Assert.NotEqual(default, Profile.PolicyAcceptedDate);
            Assert.Equal(0, StateManager.Persistent.DARState.Watches);
        });

    // The story of the place on screen may be waiting, as the reset is asked for, on what the player does there, such as
    // a look being put in place; that wait ended under the transition to the town, and found no world to record its
    // step in. The reset stops the story first, as leaving the place does.
    [Fact]
    public void ResettingAllProgressStopsTheStoryOfThePlaceOnScreen() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            WorldsManager.Instance.SetActive("cafe");
            var graph = new StoryGraph();
            var wait = new Wait();
            // The inner Add runs first, and its result is passed on as the node that wait follows.
            graph.Add("wait", wait, graph.Add("start", new StoryStartNode()));
            SceneObject.Create("Story").Add(new StoryDirector { Graph = graph });

            DebugUtility.ResetAllProgress();
            // Ends the loop in Wait. Were the story still running, these two steps would let it go
            // on past the node with no active world.
            wait.IsOver = true;
            game.Step(2);
            Assert.Null(WorldsManager.Instance.ActiveWorld);
        });

    [Fact]
    public void AMetaWithoutTheHappinessMeterOffersNoScoreToAdd() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            // The meter is not set up in this game, and that state decides which items the page
            // offers.
            Assert.False(Happymeter.Instance.Initialized);

            var group = new CityDebugMenu().Built().Group("City", "Happymeter");

            Assert.DoesNotContain("Add Score", group.Labels());
            // Reset State is offered without the meter too, and has to run without throwing.
            group.Click("Reset State");
        });

    [Fact]
    public void TheRecordsAreResetOrAdvancedInMemory() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            Happymeter.Instance.Init(
                new HappymeterConfig
                {
                    InitialCapacity = 10,
                    CapacityPerStage = 5,
                    DefaultProductionConfig = new(60, 1),
                }
            );
            // Counts saves from here on. The four clicks below raise one between them, so a change
            // made on these pages cannot be taken as written to disk.
            var saves = 0;
            ProfileManager.Instance.ProfileSaved += _ => saves++;
            Profile.WinStreakEvent.Streak = 2;
            Profile.StarterPackOffer.Bought = true;

            new CityDebugMenu().Built().Group("City", "Happymeter").Click("Add Score", "27");
            new EventsDebugMenu().Built().Group("Events", "Win Streak").Click("Add Win");
            var offers = new OffersDebugMenu().Built();
            offers.Group("Offers", "Starter Pack").Click("Reset State");
            offers.Group("Offers", "Zentory Chest").Click("Add Score", "0");

            // Stage 0 holds 10 and each later stage 5 more. Of the 27 added, 10 fill stage 0 and
            // 15 fill stage 1, which leaves a score of 2 in stage 2 and the rewards of stages 0
            // and 1 pending.
            Assert.Equal((2, 2), (Profile.Happymeter.Score, Profile.Happymeter.Stage));
            Assert.Equal([0, 1], Profile.Happymeter.PendingStageRewards);
            Assert.Equal(3, Profile.WinStreakEvent.Streak);
            Assert.False(Profile.StarterPackOffer.Bought);
            Assert.Equal((0, 1), (Profile.ZentoryChestOffer.Score, saves));
        });

    [Fact]
    public void TheSmartDropRatiosShowAsPercentagesAndTakeAnyNumber() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            // The asset has to be registered before Instance is read, since the page and this test
            // then share that one configuration object.
            AssetLibrary.Register(Tap2StrategyConfig.AssetPath, () => new Tap2StrategyConfig());
            var settings = Tap2StrategyConfig.Instance.SmartDrop;
            settings.DownComplimentRatio = 0.35f;
            var cheats = new ConstructorCheats();
            var group = cheats.Built().Group("Constructor", "Smart Drop");
            // Ratios are shown times 100, so 0.35 reads 35. The 50 is the value a new
            // configuration starts with.
            Assert.Equal(
                ["Generation at start: False", "Compliment down: 35", "Compliment side any: 50"],
                group.Labels().Take(3)
            );

            // Input is divided by 100 and not limited to a range: 5 is stored as 0.05 and -20 as
            // -0.2. Items are found by the full label, including the value they had when the group
            // was built.
            group.Click("Compliment down: 35", "5");
            group.Click("Compliment side any: 50", "-20");
            group.Click("Generation at start: False");

            Assert.Equal(
                (0.05f, -0.2f, true),
                (settings.DownComplimentRatio, settings.SideAnyComplimentRatio, settings.IsEnabledAtLevelStart)
            );
            // The number is padded to two digits, so 0.05 reads 05. Code that looks an item up by
            // its label must allow for that.
            Assert.Equal("Compliment down: 05", cheats.Built().Group("Constructor", "Smart Drop").Items[1].Name);
        });

    // The meta's test, and one whose groups are A and C.
    private static void StartTwoTests() =>
        ABTestService.Instance.Initialize(
            new ABTestSettings
            {
                ActiveABTests =
                [
                    Test(ABTestService.MetaGameTest, ABGroupName.A, ABGroupName.B),
                    Test("shop", ABGroupName.A, ABGroupName.C),
                ],
            }
        );

    /// <summary>
    /// The first group listed gets the note first and any later one second, which is where the
    /// bracketed words in the page's labels come from.
    /// </summary>
    private static ABTest Test(string name, params ABGroupName[] groups) =>
        new()
        {
            UniqueName = name,
            Groups = [.. groups.Select((group, index) => new ABGroup(group, 1, index == 0 ? "first" : "second"))],
        };

    /// <summary>
    /// A story node that stays unfinished until the test sets IsOver, which lets a test hold a
    /// story in the middle of a step.
    /// </summary>
    private sealed class Wait : StoryBaseNode
    {
        public bool IsOver { get; set; }

        public override string Name => "Wait";

        public override NodeExecutionType ExecutionType => NodeExecutionType.Routine;

        /// <summary>
        /// Looks at IsOver each time the routine is resumed, so setting it has no effect until the
        /// game steps again.
        /// </summary>
        protected override IEnumerator ProcessStoryNodeRoutine()
        {
            while (!IsOver)
                yield return null;
        }
    }
}
