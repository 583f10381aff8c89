using Zentor.City.Interactions;
using Zentor.PlayerData.Items;
using Zentor.Story.Graphs;
using Zentor.UI.Tablet;

namespace Zentor.Content.UI.Tablet;

/// <summary>
/// The new meta's journal for the Harbour Café: two days of tasks, Rosa's notes, and what the tablet shows of the
/// café's objects.
/// </summary>
public static class TabletContent
{
    public const string CityWorld = "city_story";
    public const string CafeWorld = "cafe_story";

    public static readonly TabletDay CafeDay1 = new()
    {
        Name = "Cafe Day 1",
        Id = "cafe_day_1",
        CompletionReward = Pack("popups/tablet/reward/cafe_day_1", new(ItemType.Coins, 300), new(ItemType.Life, 2)),
    };

    public static readonly TabletDay CafeDay2 = new()
    {
        Name = "Cafe Day 2",
        Id = "cafe_day_2",
        CompletionReward = Pack(
            "popups/tablet/reward/cafe_day_2",
            new(ItemType.Coins, 500),
            new(ItemType.Crystals, 20)
        ),
    };

    public static TabletConfig Config()
    {
        var cafe = new TabletNotesCollection { Name = "Cafe Notes" };
        cafe.SetNotes([
            Note("note_cafe_1", "rosa", "notes/cafe_1", "ui/tablet/note_menu"),
            Note("note_cafe_2", "bram", "notes/cafe_2", "ui/pictures/lighthouse"),
        ]);
        return new TabletConfig
        {
            Name = "Tablet",
            Days = [CafeDay1, CafeDay2],
            LastDay = CafeDay2,
            Notes = [cafe],
        };
    }

    /// <summary>The café's days as the story lays them out: the rubble and the terrace, then the awning and the sign.</summary>
    public static GraphMetadata Metadata() =>
        new()
        {
            Name = "Graph Metadata",
            TabletMetadata = new TabletMetadata
            {
                Days =
                [
                    new()
                    {
                        DayId = CafeDay1.Id,
                        CompletionWorldId = CafeWorld,
                        Interactions = [new(CafeWorld, "cafe_rubble"), new(CafeWorld, "cafe_tables")],
                    },
                    new()
                    {
                        DayId = CafeDay2.Id,
                        CompletionWorldId = CafeWorld,
                        Interactions = [new(CafeWorld, "cafe_awning"), new(CafeWorld, "cafe_sign")],
                    },
                ],
            },
        };

    /// <summary>Titles, icons and prices of the café's objects, as the tablet lists them.</summary>
    public static InteractivityConfig Interactions() =>
        new()
        {
            Name = "Interactivity",
            Data =
            [
                new()
                {
                    WorldId = CafeWorld,
                    InteractionsData =
                    [
                        Task("cafe_rubble", "rubble", 5),
                        Task("cafe_tables", "tables", 10),
                        Task("cafe_awning", "awning", 12),
                        Task("cafe_sign", "sign", 15),
                    ],
                },
            ],
            IconConfig = new()
            {
                Presets =
                [
                    new() { Name = "rubble", Icon = "items/shovel" },
                    new() { Name = "tables", Icon = "town/street/bench" },
                    new() { Name = "awning", Icon = "town/beach/red_parasol" },
                    new() { Name = "sign", Icon = "town/buildings/cafe_restored" },
                    new() { Name = TabletTaskViewModel.ExclamationIcon, Icon = "ui/icons/alert" },
                ],
            },
        };

    private static InteractionData Task(string id, string icon, int price) =>
        new()
        {
            InteractiveObjectId = id,
            Title = $"tablet/tasks/{id}",
            IconName = icon,
            Price = price,
        };

    private static TabletNote Note(string id, string author, string text, string picture) =>
        new()
        {
            Name = id,
            ID = id,
            Record = new(author, text),
            Picture = picture,
        };

    private static ItemsPack Pack(string description, params Item[] items) =>
        new() { Description = description, Items = [.. items] };
}
