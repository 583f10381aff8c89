using Zentor.Content.City.Interactions;
using Zentor.Content.UI.Tablet;
using Zentor.PlayerData.Items;
using Zentor.Story.Graphs;
using Zentor.UI.Tablet;
using static Zentor.Content.Story.StoryGraphs;

namespace Zentor.Content.Story;

/// <summary>
/// Captain Bram's fish market, the town's third building: Bram ties up his boat at the market's own deck, the rubble is
/// cleared and, after the twenty-fourth win, the stall is set up again (the first day); the nets are hung on the wall
/// and the lanterns along the eaves (the second); after the thirty-sixth win the sign goes up on the gable, and the
/// market opens as the third day ends. Each task waits for a level won, as the bakery's do, so that the fish market
/// carries the player from about the twenty-first level to the thirty-sixth.
/// </summary>
public static class FishMarketStory
{
    private const string Story = "fish_market";

    public const string Arrival = "fish_market_arrival";
    public const string Catch = "fish_market_catch";
    public const string Opening = "fish_market_opening";

    public static readonly TabletDay Day1 = Day(1, new(ItemType.Coins, 8), new(ItemType.InfinityLives, 45 * 60));

    public static readonly TabletDay Day2 = Day(2, new(ItemType.Coins, 10), new(ItemType.Crystals, 30));

    public static readonly TabletDay Day3 = Day(3, new(ItemType.Coins, 12), new(ItemType.Crystals, 40));

    /// <summary>The fish market's days in the journal, after the bakery's and before the lighthouse's.</summary>
    public static IReadOnlyList<TabletDay> Days { get; } = [Day1, Day2, Day3];

    /// <summary>
    /// The fish market's notes: Bram's on his pier, given once his deck is cleared, and Rosa's on the first catch
    /// and the soup that waits for the market to open, given with the sign.
    /// </summary>
    public static IReadOnlyList<TabletNote> Notes { get; } =
    [
        TabletContent.Note(Story, 1, "bram", "characters/bram"),
        TabletContent.Note(Story, 2, "rosa", "town/fish_market/sign_fish"),
    ];

    /// <summary>The wins that each of the fish market's tasks waits for, by the level's number, counted from 1.</summary>
    public static IReadOnlyDictionary<string, int> LevelBefore { get; } =
        new Dictionary<string, int>
        {
            [FishMarketObjects.Stall] = 24,
            [FishMarketObjects.Nets] = 28,
            [FishMarketObjects.Lanterns] = 32,
            [FishMarketObjects.Sign] = 36,
        };

    public static StoryGraph Graph()
    {
        var graph = new StoryGraph { Name = "Fish Market Story" };
        var arrival = BuildingStory.Begin(graph, Story, Arrival);

        var rubble = MarketTask(graph, FishMarketObjects.Rubble, arrival);
        BuildingStory.Note(graph, Story, Notes, 1, rubble);
        var stall = MarketTask(graph, FishMarketObjects.Stall, WinOf(graph, FishMarketObjects.Stall, rubble));
        var dayOne = graph.Add("fish_market.day_1", Page(Day1), stall);

        var nets = MarketTask(graph, FishMarketObjects.Nets, WinOf(graph, FishMarketObjects.Nets, dayOne));
        // Rosa and Nell come down to the deck for the first catch while the player wins the lanterns.
        graph.Add("fish_market.catch", Dialogue(Catch), nets);
        var lanterns = MarketTask(graph, FishMarketObjects.Lanterns, WinOf(graph, FishMarketObjects.Lanterns, nets));
        var dayTwo = graph.Add("fish_market.day_2", Page(Day2), lanterns);

        var sign = MarketTask(graph, FishMarketObjects.Sign, WinOf(graph, FishMarketObjects.Sign, dayTwo));
        BuildingStory.Note(graph, Story, Notes, 2, sign);
        // The market opens as its third day ends, as the bakery's ovens are lit with theirs: the lighthouse's days follow
        // in the journal, and its first task must be listed under its own first day, not under the market's third.
        var dayThree = graph.Add("fish_market.day_3", Page(Day3), sign);

        BuildingStory.End(graph, Story, Opening, dayThree);
        return graph;
    }

    private static StoryBaseNode MarketTask(StoryGraph graph, string objectId, StoryBaseNode after) =>
        Task(graph, objectId, after, story: Story);

    /// <summary>Waits for the win that the object's task comes after.</summary>
    private static StoryBaseNode WinOf(StoryGraph graph, string objectId, StoryBaseNode after) =>
        BuildingStory.WinOf(graph, Story, LevelBefore[objectId], after);

    private static TabletDay Day(int number, params Item[] gift) =>
        BuildingStory.Day(Story, "Fish Market", number, gift);
}
