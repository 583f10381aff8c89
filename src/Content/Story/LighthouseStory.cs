using Zentor.Content.City.Interactions;
using Zentor.Content.UI.Tablet;
using Zentor.PlayerData.Items;
using Zentor.Story.Graphs;
using Zentor.UI.Tablet;
using static Zentor.Content.Story.StoryGraphs;

namespace Zentor.Content.Story;

/// <summary>
/// Wren's lighthouse, the town's fourth building: Wren climbs the rock steps with her telescope, the rubble is cleared
/// from them and, after the thirty-ninth win, the keeper's door is hung again (the first day); the railing goes round
/// the gallery, Bram rows past to signal and bicker about the weather, and the vane goes up on the lantern room's cap
/// (the second); after the forty-eighth win the lamp is mended, and the light is lit as the third day ends. Each task
/// waits for a level won, as the fish market's do, so that the lighthouse carries the player from about the
/// thirty-sixth level to the forty-eighth.
/// </summary>
public static class LighthouseStory
{
    private const string Story = "lighthouse";

    public const string Arrival = "lighthouse_arrival";
    public const string Signal = "lighthouse_signal";
    public const string Opening = "lighthouse_opening";

    public static readonly TabletDay Day1 = Day(1, new(ItemType.Coins, 9), new(ItemType.InfinityLives, 45 * 60));

    public static readonly TabletDay Day2 = Day(2, new(ItemType.Coins, 11), new(ItemType.Crystals, 35));

    public static readonly TabletDay Day3 = Day(3, new(ItemType.Coins, 13), new(ItemType.Crystals, 45));

    /// <summary>The lighthouse's days in the journal, after the fish market's and before the town hall's.</summary>
    public static IReadOnlyList<TabletDay> Days { get; } = [Day1, Day2, Day3];

    /// <summary>
    /// The lighthouse's notes: Wren's log of the storm, given once her steps are cleared, and Ada's on why the vane went
    /// up before the lamp, given with the lamp.
    /// </summary>
    public static IReadOnlyList<TabletNote> Notes { get; } =
    [
        TabletContent.Note(Story, 1, "wren", "characters/wren"),
        TabletContent.Note(Story, 2, "architect", "town/lighthouse/lamp_brass"),
    ];

    /// <summary>The wins that each of the lighthouse's tasks waits for, by the level's number from 1.</summary>
    public static IReadOnlyDictionary<string, int> LevelBefore { get; } =
        new Dictionary<string, int>
        {
            [LighthouseObjects.Door] = 39,
            [LighthouseObjects.Railing] = 42,
            [LighthouseObjects.Vane] = 45,
            [LighthouseObjects.Lamp] = 48,
        };

    public static StoryGraph Graph()
    {
        var graph = new StoryGraph { Name = "Lighthouse Story" };
        var arrival = BuildingStory.Begin(graph, Story, Arrival);

        var rubble = LighthouseTask(graph, LighthouseObjects.Rubble, arrival);
        BuildingStory.Note(graph, Story, Notes, 1, rubble);
        var door = LighthouseTask(graph, LighthouseObjects.Door, WinOf(graph, LighthouseObjects.Door, rubble));
        var dayOne = graph.Add("lighthouse.day_1", Page(Day1), door);

        var railing = LighthouseTask(graph, LighthouseObjects.Railing, WinOf(graph, LighthouseObjects.Railing, dayOne));
        // Bram rows past and signals up to the gallery while the player wins the vane.
        graph.Add("lighthouse.signal", Dialogue(Signal), railing);
        var vane = LighthouseTask(graph, LighthouseObjects.Vane, WinOf(graph, LighthouseObjects.Vane, railing));
        var dayTwo = graph.Add("lighthouse.day_2", Page(Day2), vane);

        var lamp = LighthouseTask(graph, LighthouseObjects.Lamp, WinOf(graph, LighthouseObjects.Lamp, dayTwo));
        BuildingStory.Note(graph, Story, Notes, 2, lamp);
        // The light is lit as the third day ends, as the fish market opens with its own: the town hall's days follow in
        // the journal, and its first task must be listed under its own first day, not under the lighthouse's third.
        var dayThree = graph.Add("lighthouse.day_3", Page(Day3), lamp);

        BuildingStory.End(graph, Story, Opening, dayThree);
        return graph;
    }

    private static StoryBaseNode LighthouseTask(StoryGraph graph, string objectId, StoryBaseNode after) =>
        Task(graph, objectId, after, story: Story);

    /// <summary>Waits for the win that the object's task comes after.</summary>
    private static StoryBaseNode WinOf(StoryGraph graph, string objectId, StoryBaseNode after) =>
        BuildingStory.WinOf(graph, Story, LevelBefore[objectId], after);

    private static TabletDay Day(int number, params Item[] gift) =>
        BuildingStory.Day(Story, "Lighthouse", number, gift);
}
