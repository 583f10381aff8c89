using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Entities;
using Zentor.Content.City.Buildings;
using Zentor.Content.Tests.UI;

namespace Zentor.Content.Tests.City.Buildings;

public sealed class CafeEntitiesTests
{
    [Fact]
    public void EveryBuildOfTheCafeGivesItsInteractionsTheSameIds()
    {
        using var game = new HeadlessGame();

        var first = InteractionIds();
        var second = InteractionIds();

        Assert.Equal(first, second);
        Assert.Equal(first.Count, first.Distinct().Count());
        Assert.Equal(
            ["cafe_rubble 101", "cafe_rubble 102", "cafe_tables 201", "cafe_awning 301", "cafe_sign 401"],
            first
        );
    }

    private static List<string> InteractionIds()
    {
        var world = new SceneObject("World");
        CafeEntities.AddTo(world, Material.Default, Material.Default);
        return world
            .GetAllInChildren<InteractiveEntity>(includeInactive: true)
            .SelectMany(entity =>
                entity.FlowInteractions.Select(interaction => $"{entity.CustomEntityId} {interaction.ID}")
            )
            .ToList();
    }
}
