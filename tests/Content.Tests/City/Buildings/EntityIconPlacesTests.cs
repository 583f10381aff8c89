using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Entities;
using Zentor.City.Icons;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.Content.City.Buildings;
using Zentor.Content.City.Interactions;
using Zentor.Content.UI;
using Zentor.PlayerData.ABTests;
using Zentor.PlayerData.Worlds;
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
    [MemberData(nameof(OldMetaSites.Names), MemberType = typeof(OldMetaSites))]
    public void IconsOfObjectsOpenAtOnceLeaveEachOtherClearAndEachPriceReadsWhole(string site)
    {
        using var game = new HeadlessGame();
        var (stages, layout, flow) = Of(site);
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

    /// <summary>
    /// The rubble's first heap is paid for a step at a time: with half of its 60 paid, its tag still gives the stage's
    /// price, and the bar over it, half full, says that 30 are left to pay, within the bar.
    /// </summary>
    [Fact]
    public void AnIconsBarSaysHowManyCoinsAreLeftToPay() =>
        // The meta that the icons read is the process's, which another test may have joined.
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            // The old meta, whose icons show outside the edit mode.
            var meta = new ABTest { UniqueName = ABTestService.MetaGameTest, Groups = [new(ABGroupName.A, 100)] };
            ABTestService.Instance.Initialize(new ABTestSettings { ActiveABTests = [meta] });
            ABTestService.Instance.Register(isNewUser: true);
            WorldsManager.Instance.SetActive("icon_bar");
            WorldsManager.Instance.Get("icon_bar").Entities["cafe_rubble"] = new InteractiveEntityState
            {
                TotalStages = 2,
                CoinsSpent = 30f,
                StageProgress = 0.5f,
            };
            var lens = SceneObject.Create("Camera");
            (lens.Tag, lens.LocalPosition) = (Camera.MainTag, new Vector3(0f, 0f, -10f));
            lens.Add(new Camera { OrthographicSize = 5f });
            var root = SceneObject.Create("Building");
            root.Add<EntitiesHub>();
            CafeEntities.AddTo(root.AddChild("World"), Material.Default, Material.Default);
            var canvas = SceneObject.Create("Icons");
            var drawer = canvas.Add(
                new EntityIconDrawer
                {
                    Canvas = canvas,
                    LeadsCanvas = canvas.AddChild("Leads"),
                    IconTemplate = BuildingScenes.EntityIconTemplate(),
                }
            );
            game.StepFor(1f);

            ItemIcons.DefineInlineSprites();
            var rubble = root.GetAllInChildren<InteractiveEntity>().Single(entity => entity.Id == "cafe_rubble");
            var icon = drawer.IconOf(rubble)!;
            Assert.Equal(EntityIcon.IconState.Shown, icon.State);
            Assert.Equal(Formatter.FormatCoins(60), icon.PriceText!.Text);
            var left = icon.ProgressBarCounter;
            Assert.NotNull(left);
            Assert.Equal("30", left.Text);
            Assert.True(left.Object.ActiveInHierarchy, "The coins left are not shown");
            var bar = icon.ProgressBar!.Object.Parent!.Require<UIRect>();
            Assert.True(
                left.PreferredWidth <= bar.Size.X,
                $"\"{left.Text}\" runs {left.PreferredWidth} past {bar.Size.X}"
            );
        });

    /// <summary>
    /// In edit mode every restored object that has another look shows its icon at once, on the point its icon stands
    /// on: at the fish market, beside the lighthouse's narrow tower and on the town hall's square none may cover
    /// another's icon, nor another object where a player would tap it, and all stand under the counters along the top
    /// of the screen, whose lower edge is 1.2 units under the view's top. Points are on the front, from its foot, in the
    /// units of its art.
    /// </summary>
    [Theory]
    [InlineData("fish_market", "lanterns", -89f, 58.9f)]
    [InlineData("fish_market", "lanterns", -35f, 31.9f)]
    [InlineData("fish_market", "lanterns", 19f, 4.9f)]
    [InlineData("fish_market", "stall", -75f, 4.5f)]
    [InlineData("fish_market", "stall", -142f, 52f)]
    [InlineData("fish_market", "nets", 179f, 60f)]
    [InlineData("fish_market", "sign", 120f, 110f)]
    [InlineData("fish_market", "sign", 90f, 150f)]
    [InlineData("fish_market", "rubble", 112f, -50f)]
    [InlineData("lighthouse", "rubble", -14f, -60f)]
    [InlineData("lighthouse", "door", -14f, 20f)]
    [InlineData("lighthouse", "railing", 0f, 320f)]
    [InlineData("lighthouse", "railing", 70f, 300f)]
    [InlineData("lighthouse", "lamp", 0f, 400f)]
    [InlineData("lighthouse", "lamp", 0f, 460f)]
    [InlineData("lighthouse", "vane", 0f, 540f)]
    [InlineData("town_hall", "rubble", -10f, -125f)]
    [InlineData("town_hall", "rubble", 40f, -60f)]
    [InlineData("town_hall", "steps", -153f, -75f)]
    [InlineData("town_hall", "steps", -200f, -100f)]
    [InlineData("town_hall", "flowers", 200f, -36f)]
    [InlineData("town_hall", "flowers", 150f, -60f)]
    [InlineData("town_hall", "flags", 200f, 80f)]
    [InlineData("town_hall", "flags", 120f, 60f)]
    [InlineData("town_hall", "clock", -80f, 290f)]
    [InlineData("town_hall", "clock", 15f, 290f)]
    public void IconsInEditModeLeaveEachOtherAndWhatIsTappedClear(string site, string what, float x, float y)
    {
        using var game = new HeadlessGame();
        var (layout, objects) = site switch
        {
            "fish_market" => (FishMarketLayout.Layout, FishMarketObjects.All),
            "lighthouse" => (LighthouseLayout.Layout, LighthouseObjects.All),
            _ => (TownHallLayout.Layout, TownHallObjects.All),
        };
        var world = new SceneObject("World");
        foreach (var (id, create) in objects)
            layout.Place(world.AddChild(create()), id, []);
        // The cleared rubble has no other look, and shows no icon there.
        var icons = world
            .GetAllInChildren<InteractionIconConfig>(includeInactive: true)
            .Where(config => config.Object.Get<InteractiveObject>()?.Action is { Editable: true })
            .ToDictionary(
                config => config.Object.Name,
                config => BuildingScenes.IconFootprint(config.BasePosition!.Position.XY)
            );
        Assert.Equal(4, icons.Count);
        foreach (var (id, icon) in icons)
        {
            Assert.True(icon.Max.Y <= 5f - 1.2f, $"{id}'s icon {icon} reaches under the counters");
            foreach (var (other, its) in icons.Where(pair => string.CompareOrdinal(id, pair.Key) < 0))
                Assert.False(icon.Overlaps(its), $"{id}'s icon {icon} covers {other}'s {its}");
        }
        var point = layout.Position + new Vector2(x, y) / 100f * layout.Scale;
        foreach (var (id, icon) in icons.Where(pair => pair.Key != $"{site}_{what}"))
            Assert.False(icon.Contains(point), $"{id}'s icon {icon} covers the {what} at ({x}, {y})");
    }

    /// <summary>
    /// In the old meta's edit mode every restored object that has other looks shows its icon at once: none may cover
    /// another's, and all stand in the view at 4:3, under the coins, the one counter that edit mode keeps along the
    /// top, whose lower edge is 1.2 units under the view's top.
    /// </summary>
    [Theory]
    [MemberData(nameof(OldMetaSites.Names), MemberType = typeof(OldMetaSites))]
    public void IconsOfTheRestoredObjectsInEditModeLeaveEachOtherClear(string site)
    {
        using var game = new HeadlessGame();
        var (stages, layout, _) = Of(site);
        var objects = site switch
        {
            "cafe" => CafeObjects.All,
            "bakery" => BakeryObjects.All,
            "fish_market" => FishMarketObjects.All,
            "lighthouse" => LighthouseObjects.All,
            _ => TownHallObjects.All,
        };
        var world = new SceneObject("World");
        CafeEntities.AddTo(world, Material.Default, Material.Default, stages, layout, objects);
        var view = Rect.FromMinMax(new(-5f * 4f / 3f, -5f), new(5f * 4f / 3f, 5f - 1.2f));
        var icons = world
            .GetAllInChildren<CafeEntities.EditModeIconPlace>(includeInactive: true)
            .ToDictionary(
                place => place.Object.Name,
                place =>
                    BuildingScenes.IconFootprint(
                        place.Object.LocalPosition.XY + place.Edit.XY * place.Object.LocalScale.X
                    )
            );

        Assert.Equal(site == "cafe" ? 3 : 4, icons.Count);
        foreach (var (id, icon) in icons)
        {
            Assert.True(
                view.Contains(icon.Min) && view.Contains(icon.Max - new Vector2(0.001f)),
                $"{id}'s icon {icon} leaves {view}"
            );
            foreach (var (other, its) in icons.Where(pair => string.CompareOrdinal(id, pair.Key) < 0))
                Assert.False(icon.Overlaps(its), $"{id}'s icon {icon} covers {other}'s {its}");
        }
    }

    /// <summary>
    /// The lighthouse's lamp and vane stand high on its tower, where an icon over them rose under the counters along
    /// the top and off the screen, and the player could not tap it: every icon stands wholly in the view, under the
    /// counters, as wide as the view is at 4:3. And an icon belongs to what the player sees of its object while it
    /// waits for the stage: the town hall's cleared square puts up a tall lamp post once it is done, and an icon over
    /// that rose over the portico and the clock's faces, far above the heap it was for. Each icon stands on or just
    /// beside the look its object shows before the stage, whatever the looks after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(OldMetaSites.Names), MemberType = typeof(OldMetaSites))]
    public void EveryIconStandsInTheViewUnderTheCountersOnWhatItsObjectShows(string site)
    {
        using var game = new HeadlessGame();
        var (stages, layout, _) = Of(site);
        var world = new SceneObject("World");
        CafeEntities.AddTo(world, Material.Default, Material.Default, stages, layout);
        var view = Rect.FromMinMax(new(-5f * 4f / 3f, -5f), new(5f * 4f / 3f, BuildingScenes.IconCeiling));

        foreach (var entity in world.GetAllInChildren<InteractiveEntity>(includeInactive: true))
        {
            var icon = BuildingScenes.IconFootprint(entity.AnchorPosition.XY);
            Assert.True(
                view.Contains(icon.Min) && view.Contains(icon.Max - new Vector2(0.001f)),
                $"{entity.CustomEntityId}'s icon {icon} leaves {view}"
            );

            var entry = stages.Entities.Single(entry => entry.Id == entity.CustomEntityId);
            var (foot, scale) = (entity.Object.LocalPosition.XY, entity.Object.LocalScale.X);
            foreach (var shown in entry.Stages.SkipLast(1).Select(stage => stage.Look).Prepend(entry.Broken))
            {
                var bounds = stages.Art(shown).Bounds;
                var look = Rect.FromMinMax(foot + bounds.Min * scale, foot + bounds.Max * scale);
                var gap = Vector2.Max(Vector2.Max(look.Min - icon.Max, icon.Min - look.Max), Vector2.Zero);
                Assert.True(gap.Length() <= 0.3f, $"{entry.Id}'s icon {icon} stands {gap} off its {shown} at {look}");
            }
        }
    }

    private static (BuildingStages Stages, BuildingLayout Layout, BuildingEntitiesFlow Flow) Of(string site)
    {
        var built = OldMetaSites.Of(site);
        return (built.Stages, built.Layout, built.Flow());
    }

    /// <summary>Whether the object opens only once the other, or something that waits for it, is finished.</summary>
    private static bool Waits(BuildingEntitiesFlow flow, string id, string other) =>
        flow.FindEntity(id)!.Dependencies.Any(dependency => dependency == other || Waits(flow, dependency, other));
}
