/*
 * Builds the small story town that the tablet tests play in and offers shortcuts to record
 * progress in it. The constructor creates the story graphs, days and metadata, lets the caller
 * change them, then packs them into settings, registers those as assets and puts the user into the
 * test group. Property initialisers run before the constructor's body, so the headless game
 * already exists when the assets are registered. Afterwards the static helpers write to the shared
 * managers, not to this object, and Dispose ends the game.
 */
using Quorvel.Platform.Assets;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;
using Zentor.Story.Metadata;
using Zentor.Story.Nodes;
using Zentor.UI.Tablet;

namespace Zentor.Tests.UI.Tablet;

/// <summary>
/// A new-meta town whose story unlocks a fountain, then a bench after a dialogue, and whose café, once the town opens it,
/// unlocks its sign. The
/// first day asks for the fountain and the sign, the second for the bench. Make one only inside Isolated.Run.
/// </summary>
internal sealed class TabletWorld : IDisposable
{
    public const string CityWorld = "city";
    public const string CafeWorld = "cafe_story";

    /// <summary>
    /// The callback can replace Days, Notes, Metadata or Interactions. Config is still null while
    /// it runs, because it is assigned at the very end.
    /// </summary>
    public TabletWorld(Action<TabletWorld>? configure = null)
    {
        CafeGraph = new StoryGraph { Name = "Cafe" };
        var cafeStart = CafeGraph.Add("cafe_start", new StoryStartNode());
        // The last argument is the node that this one follows. The first is the id under which
        // Played records it.
        CafeGraph.Add("unlock_sign", new StoryUnlockInteractiveObjectNode { ObjectId = "cafe_sign" }, cafeStart);

        Cafe = new BuildingDefinition
        {
            Id = "cafe",
            WorldId = CafeWorld,
            BuildingGraph = CafeGraph,
        };

        CityGraph = new StoryGraph { Name = "City" };
        var start = CityGraph.Add("start", new StoryStartNode());
        var unlockFountain = CityGraph.Add(
            "unlock_fountain",
            new StoryUnlockInteractiveObjectNode { ObjectId = "fountain" },
            start
        );
        var waitFountain = CityGraph.Add(
            "wait_fountain",
            new StoryWaitForInteractionNode { ObjectId = "fountain" },
            unlockFountain
        );
        var dialogue = CityGraph.Add(
            "dialogue",
            new StoryShowDialogue { Dialogue = new() { Name = "city_intro" } },
            waitFountain
        );
        var unlockBench = CityGraph.Add(
            "unlock_bench",
            new StoryUnlockInteractiveObjectNode { ObjectId = "bench" },
            dialogue
        );
        CityGraph.Add("wait_bench", new StoryWaitForInteractionNode { ObjectId = "bench" }, unlockBench);
        // This branches off start, beside the fountain's line, so the café can be opened whether
        // or not the fountain and the bench are done.
        CityGraph.Add("open_cafe", new StoryUnlockBuildingNode { Building = Cafe }, start);

        Days = [new TabletDay { Id = "day_1", CompletionReward = Reward }, new TabletDay { Id = "day_2" }];
        Metadata = new TabletMetadata
        {
            Days =
            [
                new TabletDayMetadata
                {
                    // The first day spans two worlds and finishes in the café, so tests can tell
                    // its completion world from the city where the story begins.
                    DayId = "day_1",
                    CompletionWorldId = CafeWorld,
                    Interactions = [new(CityWorld, "fountain"), new(CafeWorld, "cafe_sign")],
                },
                new TabletDayMetadata
                {
                    DayId = "day_2",
                    CompletionWorldId = CityWorld,
                    Interactions = [new(CityWorld, "bench")],
                },
            ],
        };
        // This has to come after the defaults, so that they can be changed, and before the
        // settings, which take the lists as they are at this point. A new list assigned to Days or
        // Notes later does not reach Config.
        configure?.Invoke(this);

        var config = new TabletConfig
        {
            Days = Days,
            LastDay = Days[^1],
            Notes = Notes,
        };
        var bundle = new ZentorSettings
        {
            CityConfig = new CityConfig
            {
                WorldId = CityWorld,
                CityLocations = [],
                CityGraphs = [CityGraph],
                MainFlowBuildings = [Cafe],
            },
            TabletConfig = config,
            GraphMetadata = new GraphMetadata { TabletMetadata = Metadata },
        };
        // The same settings fill every slot, so the tests get this town whichever bundle is
        // picked.
        var bundles = new MetaBundles(bundle, bundle, bundle);
        // Group B is the only group, so there is no other one for the user to land in and the
        // outcome does not vary between runs.
        var test = new ABTest { UniqueName = ABTestService.MetaGameTest, Groups = [new(ABGroupName.B, 100)] };
        var abTests = new ABTestSettings { ActiveABTests = [test] };
        AssetLibrary.Register(
            ZentorSettingsProvider.AssetPath,
            () => new ZentorSettingsProvider(abTests, bundles, bundles)
        );
        // The property is read when the asset is loaded, not here, so an Interactions object
        // assigned before that is still used.
        AssetLibrary.Register(InteractivityConfig.AssetPath, () => Interactions);
        // The service must know the active tests before the user is registered and assigned to a
        // group.
        ABTestService.Instance.Initialize(abTests);
        ABTestService.Instance.Register(isNewUser: true);
        Config = config;
    }

    public static ItemsPack Reward { get; } =
        new() { Description = "popups/tablet/day_reward", Items = [new Item(ItemType.Coins, 100)] };

    public HeadlessGame Game { get; } = new();

    public StoryGraph CityGraph { get; }

    public StoryGraph CafeGraph { get; }

    public BuildingDefinition Cafe { get; }

    public List<TabletDay> Days { get; set; }

    public List<TabletNotesCollection> Notes { get; set; } = [];

    public TabletMetadata Metadata { get; set; }

    public TabletConfig Config { get; }

    /// <summary>
    /// The prices differ, 50 for the fountain, 0 for the bench and 120 for the sign, so a lookup
    /// that hits the wrong entry shows up in a price test.
    /// </summary>
    public InteractivityConfig Interactions { get; set; } =
        new()
        {
            DataContainers =
            [
                new()
                {
                    WorldsData =
                    [
                        new()
                        {
                            WorldId = CityWorld,
                            InteractionsData =
                            [
                                new("fountain", "tasks/fountain", "fountain", 50),
                                new("bench", "", "", 0),
                            ],
                        },
                        new() { WorldId = CafeWorld, InteractionsData = [new("cafe_sign", "", "", 120)] },
                    ],
                },
            ],
            IconConfig = new()
            {
                Icons =
                [
                    new("fountain", "items/coins"),
                    new(InteractionsIconsConfig.ExclamationIcon, "ui/icons/alert"),
                ],
            },
        };

    /// <summary>
    /// Looked up anew on each access, so it follows the current profile rather than the one present
    /// when the town was built.
    /// </summary>
    public static TabletState Journal => UserDataManager.Instance.Profile.Journal;

    /// <summary>Marks the story's nodes as played in their world, which is then saved.</summary>
    public static void Played(string worldId, params string[] guids)
    {
        var world = WorldsManager.Instance.Get(worldId);
        // Nodes are added to those already played, so a test can advance a story over several
        // calls.
        world.GraphState.CompletedNodes.UnionWith(guids);
        // A world that was never saved is not asked for tasks, so marking its nodes alone would
        // have no effect there.
        WorldsManager.Instance.Save(worldId);
    }

    /// <summary>
    /// Finishes an object by giving it one acquired content, replacing any earlier state. Unlike
    /// Played it neither touches the story's nodes nor saves the world.
    /// </summary>
    public static void Complete(string worldId, string objectId) =>
        WorldsManager.Instance.Get(worldId).Objects[objectId] = new InteractiveObjectState
        {
            AcquiredContentIndices = [0],
        };

    public void Dispose() => Game.Dispose();
}
