using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Entities;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.Content.City.Buildings;
using Zentor.Content.City.Interactions;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI;
using Zentor.UI.Texts;

namespace Zentor.Content.Tests.City.Buildings;

/// <summary>Where the old meta's icons stand over a building's objects.</summary>
public sealed class EntityIconPlacesTests
{
    /// <summary>
    /// Two objects are open at once unless one waits for the other to be finished: the bakery's shutters stand open
    /// beside its cart, then its bench, then its sign, and each icon must leave the other's plate and price clear, and take
    /// no click meant for the other.
    /// </summary>
    [Theory]
    [InlineData("cafe")]
    [InlineData("bakery")]
    [InlineData("fish_market")]
    public void IconsOfObjectsOpenAtOnceLeaveEachOtherClearAndEachPriceReadsWhole(string site)
    {
        using var game = new HeadlessGame();
        var (stages, layout, flow) = site switch
        {
            "cafe" => (CafeInteractions.Stages, CafeLayout.Layout, BuildingScenes.CafeFlow(newMeta: false)),
            "bakery" => (BakeryInteractions.Stages, BakeryLayout.Layout, BuildingScenes.BakeryFlow(newMeta: false)),
            _ => (
                FishMarketInteractions.Stages,
                FishMarketLayout.Layout,
                BuildingScenes.FishMarketFlow(newMeta: false)
            ),
        };
        var world = new SceneObject("World");
        CafeEntities.AddTo(world, Material.Default, Material.Default, stages, layout);
        var entities = world.GetAllInChildren<InteractiveEntity>(includeInactive: true).ToList();
        var icons = entities.ToDictionary(
            entity => entity.CustomEntityId!,
            entity => BuildingScenes.IconFootprint(entity.AnchorPosition.XY)
        );
        // The icon's button takes clicks over the whole of its box, which may be larger than what is drawn.
        var tapBox = BuildingScenes.EntityIconTemplate().Button!.Object.Require<UIRect>();
        var taps = entities.ToDictionary(
            entity => entity.CustomEntityId!,
            entity => BuildingScenes.IconFootprint(entity.AnchorPosition.XY, tapBox.Size)
        );

        var pairs = icons
            .Keys.SelectMany(
                id => icons.Keys.Where(other => string.CompareOrdinal(id, other) < 0),
                (id, other) => (Id: id, Other: other)
            )
            .Where(pair => !Waits(flow, pair.Id, pair.Other) && !Waits(flow, pair.Other, pair.Id))
            .ToList();
        Assert.Equal(site == "bakery" ? 3 : 0, pairs.Count);
        foreach (var (id, other) in pairs)
        {
            Assert.False(icons[id].Overlaps(icons[other]), $"{id}'s icon {icons[id]} covers {other}'s {icons[other]}");
            Assert.False(taps[id].Overlaps(taps[other]), $"{id}'s taps {taps[id]} reach over {other}'s {taps[other]}");
        }

        ItemIcons.DefineInlineSprites();
        var price = BuildingScenes.PriceLabel();
        foreach (var stage in entities.SelectMany(entity => entity.FlowInteractions.Cast<SwapContent>()))
        {
            price.Text = Formatter.FormatCoins(stage.Price);
            Assert.True(
                price.PreferredWidth <= BuildingScenes.PriceWidth,
                $"{stage.Name}'s \"{price.Text}\" runs {price.PreferredWidth} past its tag's {BuildingScenes.PriceWidth}"
            );
        }
    }

    /// <summary>Whether the object opens only once the other, or something that waits for it, is finished.</summary>
    private static bool Waits(BuildingEntitiesFlow flow, string id, string other) =>
        flow.FindEntity(id)!.Dependencies.Any(dependency => dependency == other || Waits(flow, dependency, other));
}
