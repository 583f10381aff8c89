using Quorvel.Platform.Numerics;
using Quorvel.Platform.Picking;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Entities;
using Zentor.City.Interactions;
using Zentor.Content.City.Buildings;
using Zentor.Content.City.Interactions;

namespace Zentor.Content.Tests.City.Buildings;

/// <summary>
/// The old meta's entities of the café, the bakery, the fish market, the lighthouse and the town hall, which are made
/// the same way.
/// </summary>
public sealed class CafeEntitiesTests
{
    [Theory]
    [InlineData(
        "cafe",
        "cafe_rubble 101, cafe_rubble 102, cafe_tables 201, cafe_tables 250, cafe_awning 301, cafe_awning 350, "
            + "cafe_sign 401, cafe_sign 450"
    )]
    [InlineData(
        "bakery",
        "bakery_rubble 101, bakery_rubble 102, bakery_shutters 201, bakery_shutters 250, bakery_cart 301, "
            + "bakery_cart 350, bakery_bench 401, bakery_bench 450, bakery_sign 501, bakery_sign 550"
    )]
    [InlineData(
        "fish_market",
        "fish_market_rubble 101, fish_market_rubble 102, fish_market_stall 201, fish_market_stall 250, "
            + "fish_market_nets 301, fish_market_nets 350, fish_market_lanterns 401, fish_market_lanterns 450, "
            + "fish_market_sign 501, fish_market_sign 550"
    )]
    [InlineData(
        "lighthouse",
        "lighthouse_rubble 101, lighthouse_rubble 102, lighthouse_door 201, lighthouse_door 250, "
            + "lighthouse_railing 301, lighthouse_railing 350, lighthouse_vane 401, lighthouse_vane 450, "
            + "lighthouse_lamp 501, lighthouse_lamp 550"
    )]
    [InlineData(
        "town_hall",
        "town_hall_rubble 101, town_hall_rubble 102, town_hall_steps 201, town_hall_steps 250, "
            + "town_hall_flowers 301, town_hall_flowers 350, town_hall_flags 401, town_hall_flags 450, "
            + "town_hall_clock 501, town_hall_clock 550"
    )]
    public void EveryBuildOfTheBuildingGivesItsInteractionsTheSameIds(string site, string expected)
    {
        using var game = new HeadlessGame();

        var first = InteractionIds(site);
        var second = InteractionIds(site);

        Assert.Equal(first, second);
        Assert.Equal(first.Count, first.Distinct().Count());
        Assert.Equal(expected, string.Join(", ", first));
    }

    [Theory]
    [InlineData("cafe", 4)]
    [InlineData("bakery", 5)]
    [InlineData("fish_market", 5)]
    [InlineData("lighthouse", 5)]
    [InlineData("town_hall", 5)]
    public void EveryLookOfEveryEntityStandsWithinTheBuildingsFootprintOrOnAnotherEntity(string site, int count)
    {
        using var game = new HeadlessGame();
        var (stages, layout) = Of(site);
        var world = new SceneObject("World");
        CafeEntities.AddTo(world, Material.Default, Material.Default, stages, layout);
        var front = Sprites.Get($"town/buildings/{site}_broken_bare").Bounds;
        var scale = layout.Width / front.Width;
        var footprint = new Rect(
            layout.Position.X + front.X * scale,
            layout.Position.Y + front.Y * scale,
            front.Width * scale,
            front.Height * scale
        );

        var entities = world.GetAllInChildren<InteractiveEntity>(includeInactive: true).ToList();
        Assert.Equal(count, entities.Count);
        var boxes = entities.ToDictionary(
            entity => entity,
            entity =>
                LooksOf(entity)
                    .Select(look => look.Get<SpriteRenderer>()!.Sprite!.Bounds)
                    .Select(art => new Rect(
                        entity.Object.LocalPosition.XY + art.Min * entity.Object.LocalScale.X,
                        art.Size * entity.Object.LocalScale.X
                    ))
                    .ToList()
        );
        foreach (var entity in entities)
        {
            // What stands over the front's top, as the lighthouse's vane on its lamp's cap, stands on another entity.
            var foot = entity.Object.LocalPosition.XY;
            var onAnother = entities.Any(other => other != entity && boxes[other].Any(box => box.Contains(foot)));
            foreach (var (look, box) in LooksOf(entity).Zip(boxes[entity]))
            {
                Assert.True(
                    footprint.Contains(box.Center) || onAnother,
                    $"{entity.CustomEntityId}'s {look.Name} at {box.Center}"
                );
            }
        }

        static IEnumerable<SceneObject> LooksOf(InteractiveEntity entity) =>
            entity
                .FlowInteractions.Cast<SwapContent>()
                .Select(stage => stage.Content!.Content!)
                .Append(entity.FinalContentContainer!.Object.Children[0]);
    }

    /// <summary>
    /// The bakery's sign hangs over its door, and its picture reaches down to the doorstep: a tap on the door's foot or
    /// on the heap before it lands on the rubble, in either meta, and one on the board itself on the sign.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnderTheBakerysSignTapsLandOnTheRubbleAndOnItsBoardOnTheSign(bool newMeta)
    {
        using var game = new HeadlessGame();
        var layout = BakeryLayout.Layout;
        var world = new SceneObject("World");
        if (newMeta)
        {
            foreach (var (id, create) in BakeryObjects.All)
                layout.Place(world.AddChild(create()), id, []);
        }
        else
            CafeEntities.AddTo(world, Material.Default, Material.Default, BakeryInteractions.Stages, layout);
        var shapes = world
            .GetAllInChildren<PolygonShape>(includeInactive: true)
            .ToDictionary(shape => shape.Object.Name);
        Vector2 OverTheSignsFoot(float height) =>
            layout.Position + (layout.Offsets[BakeryObjects.Sign] + new Vector2(0f, height)) * layout.Scale;

        foreach (var height in (float[])[0.05f, 0.3f])
        {
            Assert.False(shapes[BakeryObjects.Sign].Contains(OverTheSignsFoot(height)), $"{height} lands on the sign");
            Assert.True(shapes[BakeryObjects.Rubble].Contains(OverTheSignsFoot(height)), $"{height} misses the rubble");
        }
        Assert.True(shapes[BakeryObjects.Sign].Contains(OverTheSignsFoot(0.9f)));
    }

    /// <summary>
    /// The fish market's lanterns hang along the eave just over the stall's back edge, where the box of the stall's
    /// looks, drawn in front of them, reaches, and the right-hand one's foot over the rubble's box, drawn in front too:
    /// a tap on each lantern lands on the lanterns, one on the stall's counter, its far corner, its chalk-board or its
    /// flag still on the stall, and one on the crates, the bucket or the heap still on the rubble. Points are on the
    /// front, from its foot.
    /// </summary>
    [Fact]
    public void TapsOnTheFishMarketsLanternsLandOnThemAndNotOnTheStallBeneath()
    {
        using var game = new HeadlessGame();
        var (shapes, OnTheFront) = TapShapes(FishMarketLayout.Layout, FishMarketObjects.All);

        foreach (var (x, y) in ((float, float)[])[(-89f, 58.9f), (-35f, 31.9f), (19f, 4.9f), (19f, -5.1f)])
        {
            Assert.False(shapes[FishMarketObjects.Stall].Contains(OnTheFront(x, y)), $"({x}, {y}) lands on the stall");
            Assert.False(
                shapes[FishMarketObjects.Rubble].Contains(OnTheFront(x, y)),
                $"({x}, {y}) lands on the rubble"
            );
            Assert.True(
                shapes[FishMarketObjects.Lanterns].Contains(OnTheFront(x, y)),
                $"({x}, {y}) misses the lanterns"
            );
        }
        foreach (var (x, y) in ((float, float)[])[(-75f, 4.5f), (-142f, 52f), (-135f, 62f), (-160f, 40f), (-4f, -5f)])
            Assert.True(shapes[FishMarketObjects.Stall].Contains(OnTheFront(x, y)), $"({x}, {y}) misses the stall");
        foreach (var (x, y) in ((float, float)[])[(112f, -50f), (150f, -20f), (40f, -60f), (10f, -80f), (160f, 0f)])
            Assert.True(shapes[FishMarketObjects.Rubble].Contains(OnTheFront(x, y)), $"({x}, {y}) misses the rubble");
    }

    /// <summary>
    /// The lighthouse's railing runs round the foot of the lantern room, where the box of its looks, drawn in front,
    /// reaches up over the lamp's glass, the heap on the steps over the door's threshold, and the lamp's over the foot of
    /// the vane's rod: a tap on the glass lands on the lamp, one on the threshold on the door and one on the rod on the
    /// vane, while the railing's rail and the heap still take theirs. Points are on the front, from its foot.
    /// </summary>
    [Fact]
    public void TapsOnTheLighthousesLampAndDoorLandOnThemAndNotOnTheRailingAndTheHeapBeforeThem()
    {
        using var game = new HeadlessGame();
        var (shapes, OnTheFront) = TapShapes(LighthouseLayout.Layout, LighthouseObjects.All);

        foreach (var (x, y) in ((float, float)[])[(0f, 360f), (-30f, 380f), (30f, 370f)])
        {
            Assert.False(shapes[LighthouseObjects.Railing].Contains(OnTheFront(x, y)), $"({x}, {y}) lands on the rail");
            Assert.True(shapes[LighthouseObjects.Lamp].Contains(OnTheFront(x, y)), $"({x}, {y}) misses the lamp");
        }
        foreach (var (x, y) in ((float, float)[])[(0f, 310f), (-60f, 320f), (60f, 300f)])
            Assert.True(shapes[LighthouseObjects.Railing].Contains(OnTheFront(x, y)), $"({x}, {y}) misses the rail");
        foreach (var (x, y) in ((float, float)[])[(-14f, 0f), (-24f, 10f)])
        {
            Assert.False(shapes[LighthouseObjects.Rubble].Contains(OnTheFront(x, y)), $"({x}, {y}) lands on the heap");
            Assert.True(shapes[LighthouseObjects.Door].Contains(OnTheFront(x, y)), $"({x}, {y}) misses the door");
        }
        foreach (var (x, y) in ((float, float)[])[(-14f, -60f), (-70f, -70f), (40f, -60f)])
            Assert.True(shapes[LighthouseObjects.Rubble].Contains(OnTheFront(x, y)), $"({x}, {y}) misses the heap");
        // The vane's rod and cross just over the cap, within the lamp's box, go to the vane.
        foreach (var (x, y) in ((float, float)[])[(0f, 478f), (10f, 490f)])
        {
            Assert.False(shapes[LighthouseObjects.Lamp].Contains(OnTheFront(x, y)), $"({x}, {y}) lands on the lamp");
            Assert.True(shapes[LighthouseObjects.Vane].Contains(OnTheFront(x, y)), $"({x}, {y}) misses the vane");
        }
    }

    /// <summary>
    /// The town hall's window boxes stand under the flags along the wing's wall, which slants up to the right, and the
    /// box of their looks, drawn in front, reaches up over the banners' low ends and the hanging bunting: a tap on the
    /// flags there lands on the flags, while the window boxes still take theirs. Points are on the front, from its foot.
    /// </summary>
    [Fact]
    public void TapsOnTheTownHallsFlagsLandOnThemAndNotOnTheWindowBoxesBelow()
    {
        using var game = new HeadlessGame();
        var (shapes, OnTheFront) = TapShapes(TownHallLayout.Layout, TownHallObjects.All);

        foreach (var (x, y) in ((float, float)[])[(140f, 10f), (200f, 30f), (260f, 70f)])
        {
            Assert.False(shapes[TownHallObjects.Flowers].Contains(OnTheFront(x, y)), $"({x}, {y}) lands on the boxes");
            Assert.True(shapes[TownHallObjects.Flags].Contains(OnTheFront(x, y)), $"({x}, {y}) misses the flags");
        }
        foreach (var (x, y) in ((float, float)[])[(200f, -30f), (150f, -60f), (270f, -20f), (280f, 20f)])
            Assert.True(shapes[TownHallObjects.Flowers].Contains(OnTheFront(x, y)), $"({x}, {y}) misses the boxes");
    }

    /// <summary>Where taps land on each of the new meta's objects, placed on the building, by id.</summary>
    /// <returns>Also the point in the scene of a point on the front, from its foot, in the units of its art.</returns>
    private static (Dictionary<string, PolygonShape> Shapes, Func<float, float, Vector2> OnTheFront) TapShapes(
        BuildingLayout layout,
        IReadOnlyDictionary<string, Func<SceneObject>> objects
    )
    {
        var world = new SceneObject("World");
        foreach (var (id, create) in objects)
            layout.Place(world.AddChild(create()), id, []);
        var shapes = world
            .GetAllInChildren<PolygonShape>(includeInactive: true)
            .ToDictionary(shape => shape.Object.Name);
        return (shapes, (x, y) => layout.Position + new Vector2(x, y) / 100f * layout.Scale);
    }

    private static (BuildingStages Stages, BuildingLayout Layout) Of(string site)
    {
        var built = OldMetaSites.Of(site);
        return (built.Stages, built.Layout);
    }

    private static (
        BuildingStages Stages,
        BuildingLayout Layout,
        IReadOnlyDictionary<string, Func<SceneObject>> Objects
    ) Built(string site)
    {
        var built = OldMetaSites.Of(site);
        return (built.Stages, built.Layout, built.Objects);
    }

    private static List<string> InteractionIds(string site)
    {
        var (stages, layout, objects) = Built(site);
        var world = new SceneObject("World");
        CafeEntities.AddTo(world, Material.Default, Material.Default, stages, layout, objects);
        return world
            .GetAllInChildren<InteractiveEntity>(includeInactive: true)
            .SelectMany(entity =>
                entity
                    .FlowInteractions.Concat(entity.CyclicInteractions)
                    .Select(interaction => $"{entity.CustomEntityId} {interaction.ID}")
            )
            .ToList();
    }

    /// <summary>
    /// Once restored, each object of the old meta's buildings that may look another way offers its looks in edit mode
    /// for nothing, the one its last stage put in place first, so that the chooser opens on it; a heap cleared away has
    /// no other look, and offers nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(OldMetaSites.Names), MemberType = typeof(OldMetaSites))]
    public void EditModeOffersEachRestoredObjectsLooksForNothingTheLookInPlaceFirst(string site)
    {
        using var game = new HeadlessGame();
        var (stages, layout, objects) = Built(site);
        var world = new SceneObject("World");
        CafeEntities.AddTo(world, Material.Default, Material.Default, stages, layout, objects);

        foreach (var entity in world.GetAllInChildren<InteractiveEntity>(includeInactive: true))
        {
            var inPlace = stages.Entities.Single(entry => entry.Id == entity.CustomEntityId).Stages[^1].Look;
            var edits = entity.CyclicInteractions.Cast<InteractionObjectWithContent>().ToList();
            if (entity.CustomEntityId!.EndsWith("_rubble", StringComparison.Ordinal))
            {
                Assert.Empty(edits);
                continue;
            }
            var looks = Assert.Single(edits).GetContentHolders().Select(holder => holder.Name).ToList();
            Assert.True(
                looks.Count >= 2 && looks[0] == inPlace,
                $"{entity.CustomEntityId} offers {string.Join(", ", looks)}"
            );
            Assert.Equal(looks.Count, looks.Distinct().Count());
            edits[0].Init();
            Assert.Equal(0, edits[0].GetLowestPrice());
            Assert.NotNull(edits[0].Icon);
        }
    }
}
