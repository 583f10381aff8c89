using Zentor.Content.City.Interactions;
using Zentor.Content.UI.Tablet;
using Zentor.PlayerData.Items;
using Zentor.Story.Graphs;
using Zentor.UI.Tablet;
using static Zentor.Content.Story.StoryGraphs;

namespace Zentor.Content.Story;

/// <summary>
/// Otto's town hall, the town's fifth and last building: Otto hurries across the square with his watch, the rubble is
/// cleared from it and, after the fifty-first win, the steps are laid again (the first day); after the fifty-fourth the
/// window boxes are planted and after the fifty-seventh the flags go up under the eave (the second); then the keepers
/// come to the square to plan the festival for the clock's first strike, and after the sixtieth win, the last level's,
/// the clock is mended (the third, the journal's last) and the town hall opens. Each task waits for a level won, as the
/// lighthouse's do, so that the town hall carries the player from about the forty-eighth level to the last.
/// </summary>
public static class TownHallStory
{
    private const string Story = "town_hall";

    public const string Arrival = "town_hall_arrival";
    public const string Festival = "town_hall_festival";
    public const string Opening = "town_hall_opening";

    public static readonly TabletDay Day1 = Day(1, new(ItemType.Coins, 10), new(ItemType.InfinityLives, 45 * 60));

    public static readonly TabletDay Day2 = Day(2, new(ItemType.Coins, 12), new(ItemType.Crystals, 40));

    public static readonly TabletDay Day3 = Day(3, new(ItemType.Coins, 15), new(ItemType.Crystals, 50));

    /// <summary>The town hall's days in the journal, after the lighthouse's; the last is the journal's last.</summary>
    public static IReadOnlyList<TabletDay> Days { get; } = [Day1, Day2, Day3];

    /// <summary>
    /// The town hall's notes: Otto's on the stopped clock, given once the square is cleared, and Ada's on the dressed
    /// square where only the clock is silent, given with the flags.
    /// </summary>
    public static IReadOnlyList<TabletNote> Notes { get; } =
    [
        TabletContent.Note(Story, 1, "otto", "characters/otto"),
        TabletContent.Note(Story, 2, "architect", "town/town_hall/clock_gold"),
    ];

    /// <summary>The wins that each of the town hall's tasks waits for, by the level's number from 1.</summary>
    public static IReadOnlyDictionary<string, int> LevelBefore { get; } =
        new Dictionary<string, int>
        {
            [TownHallObjects.Steps] = 51,
            [TownHallObjects.Flowers] = 54,
            [TownHallObjects.Flags] = 57,
            [TownHallObjects.Clock] = 60,
        };

    public static StoryGraph Graph()
    {
        var graph = new StoryGraph { Name = "Town Hall Story" };
        var arrival = BuildingStory.Begin(graph, Story, Arrival);

        var rubble = TownHallTask(graph, TownHallObjects.Rubble, arrival);
        BuildingStory.Note(graph, Story, Notes, 1, rubble);
        var steps = TownHallTask(graph, TownHallObjects.Steps, WinOf(graph, TownHallObjects.Steps, rubble));
        var dayOne = graph.Add("town_hall.day_1", Page(Day1), steps);

        var flowers = TownHallTask(graph, TownHallObjects.Flowers, WinOf(graph, TownHallObjects.Flowers, dayOne));
        var flags = TownHallTask(graph, TownHallObjects.Flags, WinOf(graph, TownHallObjects.Flags, flowers));
        BuildingStory.Note(graph, Story, Notes, 2, flags);
        var dayTwo = graph.Add("town_hall.day_2", Page(Day2), flags);

        // With the square dressed, the keepers come to plan the festival for the clock's first strike while the player
        // wins the last level.
        graph.Add("town_hall.festival", Dialogue(Festival), dayTwo);
        var clock = TownHallTask(graph, TownHallObjects.Clock, WinOf(graph, TownHallObjects.Clock, dayTwo));
        // The third day is the journal's last, which is never completed, so the town hall opens with the clock rather
        // than with the page, which still closes the day's list of tasks.
        graph.Add("town_hall.day_3", Page(Day3), clock);

        BuildingStory.End(graph, Story, Opening, clock);
        return graph;
    }

    private static StoryBaseNode TownHallTask(StoryGraph graph, string objectId, StoryBaseNode after) =>
        Task(graph, objectId, after, story: Story);

    /// <summary>Waits for the win that the object's task comes after.</summary>
    private static StoryBaseNode WinOf(StoryGraph graph, string objectId, StoryBaseNode after) =>
        BuildingStory.WinOf(graph, Story, LevelBefore[objectId], after);

    private static TabletDay Day(int number, params Item[] gift) => BuildingStory.Day(Story, "Town Hall", number, gift);
}
