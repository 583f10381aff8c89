/*
 * Turns the sites of CitySite.All into the configuration of a whole city for one meta version. For
 * makes a BuildingDefinition of each site through Building, which picks story, dialogue, scene and
 * entities by the site's name and the meta, and then joins the new meta's definitions in one city
 * graph. IdOf gives both the city and its buildings their ids, so the meta decides which saved
 * worlds are used. Happiness stands apart and meets the buildings only through such an id.
 */
using Zentor.City.Happiness;
using Zentor.City.Map;
using Zentor.Content.City.Buildings;
using Zentor.Content.Match;
using Zentor.Content.Navigation;
using Zentor.Content.Story;
using Zentor.Content.Story.Dialogues;
using Zentor.PlayerData.Items;
using Zentor.Story.Graphs;

namespace Zentor.Content.City;

/// <summary>The chain of buildings in each meta version, and the old meta's happiness.</summary>
public static class CityConfigs
{
    /// <summary>
    /// Durations are counted in seconds: an hour comes to 3600, and the four hours of the default
    /// production to 14400.
    /// </summary>
    private const int Minute = 60;
    private const int Hour = 60 * Minute;

    public static CityConfig For(MetaVersion meta)
    {
        // The order of the sites carries meaning: the graph below takes buildings by index, and
        // CityBuildings pairs the same list with CitySite.All place by place. A site put in the
        // middle shifts the indices after it, so they must change with it. The array is built
        // once, so that the graph and MainFlowBuildings hold the same instances.
        BuildingDefinition[] buildings = [.. CitySite.All.Select(site => Building(site.Name, meta))];
        return new()
        {
            Name = $"{meta} Meta City",
            WorldId = IdOf("city", meta),
            CityLocations = [Locations.City],
            CityGraphs =
                meta == MetaVersion.New
                    ?
                    [
                        StoryGraphs.City(
                            cafe: buildings[0],
                            bakery: buildings[1],
                            fishMarket: buildings[2],
                            lighthouse: buildings[3],
                            townHall: buildings[4],
                            end: buildings[^1]
                        ),
                    ]
                    : [],
            MainFlowBuildings = buildings,
        };
    }

    /// <summary>
    /// The café's own entry is keyed by its old meta's id, "cafe_01", the one Building gives it
    /// there. It makes 25 in an hour, where the default makes 50 in four, or 12.5 an hour.
    /// </summary>
    public static HappymeterConfig Happiness() =>
        new()
        {
            InitialCapacity = 100,
            CapacityPerStage = 50,
            DefaultProductionConfig = new(Duration: 4 * Hour, Value: 50),
            ProductionConfigs = { [IdOf(CitySite.All[0].Name, MetaVersion.Old)] = new(Duration: Hour, Value: 25) },
            Rewards =
            [
                Pack(new(ItemType.Coins, 500), new(ItemType.Crystals, 50)),
                Pack(new(ItemType.Coins, 300), new(ItemType.InfinityLives, 30 * Minute)),
                Pack(new(ItemType.Coins, 200), new(ItemType.Crystals, 150)),
            ],
        };

    // Ids name the saved worlds, which the two metas must not share.
    private static string IdOf(string site, MetaVersion meta) =>
        meta == MetaVersion.Old ? $"{site}_01" : $"{site}_story";

    /// <summary>
    /// The name must match the cases below exactly, since an unknown one raises no error: it gets
    /// no story, no intro dialogue and a single entity. The last site, "end_content", goes that way
    /// on purpose and is the one marked as end content.
    /// </summary>
    private static BuildingDefinition Building(string site, MetaVersion meta) =>
        new()
        {
            Name = site,
            Id = IdOf(site, meta),
            WorldId = IdOf(site, meta),
            Match3Background = Backdrop.ArtOf(site),
            IsEndContent = site == CitySite.All[^1].Name,
            BuildingGraph = meta == MetaVersion.New ? Story(site) : null,
            // The new meta's buildings greet the player in their stories instead.
            IntroDialogue =
                meta == MetaVersion.Old && (site is "cafe" or "bakery" or "fish_market" or "lighthouse" or "town_hall")
                    ? StoryDialogues.Find(StoryDialogues.Unlocked(site))
                    : null,
            Location = BuildingScenes.LocationOf(IdOf(site, meta)),
            // The new meta's café counts its objects, which bear the old meta's entities' ids, on its bar.
            EntitiesFlow = site switch
            {
                "cafe" => BuildingScenes.CafeFlow(newMeta: meta == MetaVersion.New),
                "bakery" => BuildingScenes.BakeryFlow(newMeta: meta == MetaVersion.New),
                "fish_market" => BuildingScenes.FishMarketFlow(newMeta: meta == MetaVersion.New),
                "lighthouse" => BuildingScenes.LighthouseFlow(newMeta: meta == MetaVersion.New),
                "town_hall" => BuildingScenes.TownHallFlow(newMeta: meta == MetaVersion.New),
                // With nothing left to restore, a building would count as complete from the start.
                _ => new() { Entities = [new BuildingEntity { Id = "building" }] },
            },
        };

    /// <summary>The new meta's story of the building, where it has one.</summary>
    private static StoryGraph? Story(string site) =>
        site switch
        {
            "cafe" => StoryGraphs.Cafe(),
            "bakery" => BakeryStory.Graph(),
            "fish_market" => FishMarketStory.Graph(),
            "lighthouse" => LighthouseStory.Graph(),
            "town_hall" => TownHallStory.Graph(),
            _ => null,
        };

    /// <summary>
    /// An amount's meaning depends on the item's type: 500 coins are a count, but infinite lives
    /// are given as a time, 30 * Minute or 1800.
    /// </summary>
    private static ItemsPack Pack(params Item[] items) => new() { Items = [.. items] };
}
