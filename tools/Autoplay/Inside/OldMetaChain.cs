using Zentor.City.Map;
using Zentor.Content.City.Interactions;
using Zentor.DevTools.Debugging;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;

namespace Zentor.Autoplay.Inside;

/// <summary>Sets up the old meta's town as a player leaves it who has restored its first buildings for coins.</summary>
public static class OldMetaChain
{
    private static readonly BuildingStages[] Stages =
    [
        CafeInteractions.Stages,
        BakeryInteractions.Stages,
        FishMarketInteractions.Stages,
        LighthouseInteractions.Stages,
        TownHallInteractions.Stages,
    ];

    /// <summary>
    /// Completes the first buildings of the chain in their saved worlds, as if from the inside: each thing with every
    /// stage that its building sells, as a player leaves it. A building's scene takes a thing saved with fewer stages
    /// than it sells back to unfinished, and the building with it.
    /// </summary>
    public static void Restore(CityConfig city, int count)
    {
        foreach (var building in city.MainFlowBuildings[..count])
        {
            var sold =
                Array.Find(Stages, stages => stages.World == building.WorldId)
                ?? throw new InvalidOperationException($"{building.Id} sells nothing to restore it with.");
            foreach (var entity in building.EntitiesFlow!.Entities)
            {
                var stages = sold.Entities.Single(entry => entry.Id == entity.Id).Stages.Count;
                building.SavedWorld.Entities[entity.Id] = new() { TotalStages = stages, CurrentStage = stages };
            }
            WorldsManager.Instance.Save(building.WorldId);
        }
    }

    /// <summary>
    /// Restores the first buildings of the chain as for a player who restored them before the next one had insides:
    /// each celebrated by the town and its greeting heard, happiness collected before, and the pin on the next
    /// building. The town shows it once it is opened anew.
    /// </summary>
    /// <param name="sawNoCoinsPopup">Whether the player knows that coins are needed, which brings out Play.</param>
    public static void RestoreAsCelebrated(CityConfig city, int count, bool sawNoCoinsPopup)
    {
        Restore(city, count);
        var chain = city.MainFlowBuildings;
        foreach (var world in chain[..count].Select(building => WorldsManager.Instance.Get(building.WorldId)))
            world.FinalSequencePlayed = world.CompletedAnimationShown = world.IntroDialogueShown = true;
        WorldsManager.Instance.SaveAll();
        var profile = UserDataManager.Instance.Profile;
        (profile.CurrentProgressBuilding, profile.PlayerSawNoCoinsPopup) = (chain[count].Id, sawNoCoinsPopup);
        profile.Happymeter.Score = 1;
        UserDataManager.Instance.SaveProfile();
    }

    /// <summary>
    /// Takes the player to the building of the chain by that name: those before it are restored and celebrated, the
    /// player has won as many levels as the new meta's story asks before it opens the building, and the town is opened
    /// anew. The chain's last site, where the content ends, has every building before it restored, and all the story's
    /// levels won.
    /// </summary>
    public static void TakeTo(CityConfig city, string site)
    {
        var index = Array.FindIndex(city.MainFlowBuildings, building => building.Name == site);
        if (index < 0)
            throw new ArgumentException($"The town has no building named {site}.", nameof(site));
        // Play stays in the building until a stage there has asked for coins, so that the player goes in by the pin and
        // plays from inside, where each won level leads back.
        RestoreAsCelebrated(city, index, sawNoCoinsPopup: false);
        var profile = UserDataManager.Instance.Profile;
        profile.LevelCounter = Math.Max(
            profile.LevelCounter,
            WinsBefore(site, isEnd: index == city.MainFlowBuildings.Length - 1)
        );
        UserDataManager.Instance.SaveProfile();
        DebugUtility.LoadCity();
    }

    /// <summary>The levels that the new meta's story waits for before it opens the building, or in all, at its end.</summary>
    private static int WinsBefore(string site, bool isEnd)
    {
        var story = ZentorSettingsProvider.Instance.NewMetaSettings.CityConfig.CityGraph!;
        var wins = 0;
        foreach (var node in story.OrderedMasterBranchNodes)
        {
            if (node.Guid == $"city.{site}.unlock")
                return wins;
            wins = Math.Max(wins, WinsIn(node));
        }
        if (isEnd)
            return wins;
        throw new ArgumentException($"The town's story never opens {site}.", nameof(site));
    }

    private static int WinsIn(StoryBaseNode node) =>
        node switch
        {
            StoryWaitForLevelCompletedNode level => level.LevelIndex + 1,
            StoryWaitForBuildingCompleted { Building.BuildingGraph: { } inner } => inner
                .OrderedMasterBranchNodes.Select(WinsIn)
                .DefaultIfEmpty()
                .Max(),
            _ => 0,
        };
}
