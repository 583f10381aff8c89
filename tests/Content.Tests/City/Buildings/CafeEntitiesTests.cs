using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Entities;
using Zentor.City.Interactions;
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

    [Fact]
    public void EveryLookOfEveryEntityStandsWithinTheCafesFootprint()
    {
        using var game = new HeadlessGame();
        var world = new SceneObject("World");
        CafeEntities.AddTo(world, Material.Default, Material.Default);
        var cafe = Sprites.Get("town/buildings/cafe_broken_bare").Bounds;
        var scale = 5.6f / cafe.Width;
        var footprint = new Rect(
            -1.6f + cafe.X * scale,
            -0.5f + cafe.Y * scale,
            cafe.Width * scale,
            cafe.Height * scale
        );

        var entities = world.GetAllInChildren<InteractiveEntity>(includeInactive: true).ToList();
        Assert.Equal(4, entities.Count);
        foreach (var entity in entities)
        {
            var looks = entity
                .FlowInteractions.Cast<SwapContent>()
                .Select(stage => stage.Content!.Content!)
                .Append(entity.FinalContentContainer!.Object.Children[0]);
            foreach (var look in looks)
            {
                var art = look.Get<SpriteRenderer>()!.Sprite!.Bounds;
                var centre = entity.Object.LocalPosition.XY + art.Center * entity.Object.LocalScale.X;
                Assert.True(footprint.Contains(centre), $"{entity.CustomEntityId}'s {look.Name} at {centre}");
            }
        }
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
