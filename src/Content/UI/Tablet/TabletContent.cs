using Zentor.Content.Story;
using Zentor.PlayerData.Items;
using Zentor.UI.Tablet;

namespace Zentor.Content.UI.Tablet;

/// <summary>
/// The new meta's journal: the café's two days of tasks and its notes, then every other building's days and notes in
/// the story's order.
/// </summary>
public static class TabletContent
{
    public const string CityWorld = "city_story";
    public const string CafeWorld = "cafe_story";

    public static readonly TabletDay CafeDay1 = new()
    {
        Name = "Cafe Day 1",
        Id = "cafe_day_1",
        CompletionReward = Pack(
            "popups/tablet/reward/cafe_day_1",
            new(ItemType.Coins, 3),
            new(ItemType.InfinityLives, 30 * 60)
        ),
    };

    public static readonly TabletDay CafeDay2 = new()
    {
        Name = "Cafe Day 2",
        Id = "cafe_day_2",
        CompletionReward = Pack("popups/tablet/reward/cafe_day_2", new(ItemType.Coins, 5), new(ItemType.Crystals, 20)),
    };

    /// <summary>Rosa's old menu, found under the rubble.</summary>
    public static readonly TabletNote CafeNote1 = Note("note_cafe_1", "rosa", "notes/cafe_1", "ui/tablet/note_menu");

    public static readonly TabletNote CafeNote2 = Note("note_cafe_2", "bram", "notes/cafe_2", "ui/pictures/lighthouse");

    public static TabletConfig Config()
    {
        var cafe = new TabletNotesCollection { Name = "Cafe Notes" };
        cafe.SetNotes([CafeNote1, CafeNote2]);
        // The notes follow the story: the café's first, then each building's as the town opens them.
        TabletNotesCollection[] notes =
        [
            cafe,
            Notes("Bakery Notes", BakeryStory.Notes),
            Notes("Fish Market Notes", FishMarketStory.Notes),
            Notes("Lighthouse Notes", LighthouseStory.Notes),
            Notes("Town Hall Notes", TownHallStory.Notes),
        ];
        return new TabletConfig
        {
            Name = "Tablet",
            // The bakery's days follow the café's, the fish market's the bakery's, the lighthouse's the market's and the
            // town hall's the lighthouse's; the town hall's last is the journal's.
            Days =
            [
                CafeDay1,
                CafeDay2,
                .. BakeryStory.Days,
                .. FishMarketStory.Days,
                .. LighthouseStory.Days,
                .. TownHallStory.Days,
            ],
            LastDay = TownHallStory.Days[^1],
            Notes = [.. notes],
        };
    }

    /// <summary>A note of a building's story, as "bakery" and 1 give "note_bakery_1" with the text "notes/bakery_1".</summary>
    /// <param name="author">Who wrote it, by the name of their portrait, as "nell" or "architect".</param>
    /// <param name="picture">The sprite it shows beside its text.</param>
    internal static TabletNote Note(string story, int number, string author, string picture) =>
        Note($"note_{story}_{number}", author, $"notes/{story}_{number}", picture);

    private static TabletNotesCollection Notes(string name, IReadOnlyList<TabletNote> notes)
    {
        var collection = new TabletNotesCollection { Name = name };
        collection.SetNotes([.. notes]);
        return collection;
    }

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
