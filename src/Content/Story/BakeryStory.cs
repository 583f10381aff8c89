using Zentor.Content.City.Interactions;
using Zentor.Content.UI.Tablet;
using Zentor.PlayerData.Items;
using Zentor.Story.Graphs;
using Zentor.UI.Tablet;
using static Zentor.Content.Story.StoryGraphs;

namespace Zentor.Content.Story;

/// <summary>
/// Nell's bakery, the town's second building: Nell comes back on the ferry and the rubble is swept from her door (the
/// first day); the shutters go up and the bread cart is mended (the second); the bench is set out and, after the
/// twentieth win, the sign is hung (the third), and the ovens are lit. Each task waits for a level won, as the café's
/// do, so that the bakery carries the player from about the sixth level to the twentieth.
/// </summary>
public static class BakeryStory
{
    private const string Story = "bakery";

    public const string Arrival = "bakery_arrival";
    public const string Flour = "bakery_flour";
    public const string Opening = "bakery_opening";

    public static readonly TabletDay Day1 = Day(1, new(ItemType.Coins, 3), new(ItemType.InfinityLives, 30 * 60));

    public static readonly TabletDay Day2 = Day(2, new(ItemType.Coins, 5), new(ItemType.Crystals, 20));

    public static readonly TabletDay Day3 = Day(3, new(ItemType.Coins, 8), new(ItemType.Crystals, 30));

    /// <summary>The journal's days of the bakery, which follow the café's and come before the fish market's.</summary>
    public static IReadOnlyList<TabletDay> Days { get; } = [Day1, Day2, Day3];

    /// <summary>
    /// The bakery's notes: Nell's on coming home, given once her doorstep is swept, and Ada's on the ovens to be lit
    /// the next morning, given with the sign.
    /// </summary>
    public static IReadOnlyList<TabletNote> Notes { get; } =
    [
        TabletContent.Note(Story, 1, "nell", "characters/nell"),
        TabletContent.Note(Story, 2, "architect", "town/bakery/sign_loaf"),
    ];

    /// <summary>The wins that each of the bakery's tasks waits for, by the level's number, counted from 1.</summary>
    public static IReadOnlyDictionary<string, int> LevelBefore { get; } =
        new Dictionary<string, int>
        {
            [BakeryObjects.Shutters] = 9,
            [BakeryObjects.Cart] = 12,
            [BakeryObjects.Bench] = 16,
            [BakeryObjects.Sign] = 20,
        };

    public static StoryGraph Graph()
    {
        var graph = new StoryGraph { Name = "Bakery Story" };
        var arrival = BuildingStory.Begin(graph, Story, Arrival);

        var rubble = BakeryTask(graph, BakeryObjects.Rubble, arrival);
        BuildingStory.Note(graph, Story, Notes, 1, rubble);
        var dayOne = graph.Add("bakery.day_1", Page(Day1), rubble);

        var shutters = BakeryTask(graph, BakeryObjects.Shutters, WinOf(graph, BakeryObjects.Shutters, dayOne));
        // Rosa brings coffee and Bram the flour off the ferry while the player wins the next supplies.
        graph.Add("bakery.flour", Dialogue(Flour), shutters);
        var cart = BakeryTask(graph, BakeryObjects.Cart, WinOf(graph, BakeryObjects.Cart, shutters));
        var dayTwo = graph.Add("bakery.day_2", Page(Day2), cart);

        var bench = BakeryTask(graph, BakeryObjects.Bench, WinOf(graph, BakeryObjects.Bench, dayTwo));
        var sign = BakeryTask(graph, BakeryObjects.Sign, WinOf(graph, BakeryObjects.Sign, bench));
        BuildingStory.Note(graph, Story, Notes, 2, sign);
        // The ovens are lit as the third day ends, as the café opens with its second: the fish market's days follow in
        // the journal, and its first task must be listed under its own first day, not under the bakery's third.
        var dayThree = graph.Add("bakery.day_3", Page(Day3), sign);

        BuildingStory.End(graph, Story, Opening, dayThree);
        return graph;
    }

    private static StoryBaseNode BakeryTask(StoryGraph graph, string objectId, StoryBaseNode after) =>
        Task(graph, objectId, after, story: Story);

    /// <summary>Waits for the win that the object's task comes after.</summary>
    private static StoryBaseNode WinOf(StoryGraph graph, string objectId, StoryBaseNode after) =>
        BuildingStory.WinOf(graph, Story, LevelBefore[objectId], after);

    private static TabletDay Day(int number, params Item[] gift) => BuildingStory.Day(Story, "Bakery", number, gift);
}
