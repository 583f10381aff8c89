/*
 * Gathers, for each of the old meta's five buildings, the parts its tests need, so that one theory
 * can run over them all. A test takes its names from Names and passes each to Of, which picks that
 * building's static catalogues and wraps them in a Site.
 */
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.Content.City.Buildings;
using Zentor.Content.City.Interactions;

namespace Zentor.Content.Tests.City.Buildings;

/// <summary>The old meta's five buildings as the tests of their objects build them: stages, layout, objects and flow.</summary>
internal static class OldMetaSites
{
    /// <summary>
    /// Stages and Layout are handed over as they are, while Objects and Flow hold functions: no
    /// scene object or flow is built here until a test calls one.
    /// </summary>
    public sealed record Site(
        BuildingStages Stages,
        BuildingLayout Layout,
        IReadOnlyDictionary<string, Func<SceneObject>> Objects,
        Func<BuildingEntitiesFlow> Flow
    );

    /// <summary>The five buildings' names, for a test that holds each of them to the same rule.</summary>
    public static TheoryData<string> Names => ["cafe", "bakery", "fish_market", "lighthouse", "town_hall"];

    /// <summary>
    /// The name town_hall has no arm of its own and is reached through the discard, so a new
    /// building needs its arm above that one as well as its entry in Names.
    /// </summary>
    public static Site Of(string site) =>
        site switch
        {
            "cafe" => new(
                CafeInteractions.Stages,
                CafeLayout.Layout,
                CafeObjects.All,
                () => BuildingScenes.CafeFlow(newMeta: false)
            ),
            "bakery" => new(
                BakeryInteractions.Stages,
                BakeryLayout.Layout,
                BakeryObjects.All,
                () => BuildingScenes.BakeryFlow(newMeta: false)
            ),
            "fish_market" => new(
                FishMarketInteractions.Stages,
                FishMarketLayout.Layout,
                FishMarketObjects.All,
                () => BuildingScenes.FishMarketFlow(newMeta: false)
            ),
            "lighthouse" => new(
                LighthouseInteractions.Stages,
                LighthouseLayout.Layout,
                LighthouseObjects.All,
                () => BuildingScenes.LighthouseFlow(newMeta: false)
            ),
            _ => new(
                TownHallInteractions.Stages,
                TownHallLayout.Layout,
                TownHallObjects.All,
                () => BuildingScenes.TownHallFlow(newMeta: false)
            ),
        };
}
