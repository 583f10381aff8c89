using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content;
using Zentor.Content.City.Interactions;
using Zentor.Content.Story.Cutscenes;
using Zentor.DevTools.Debugging;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Cutscenes;

namespace Zentor.WholeGame.Tests.City;

/// <summary>The town draws each building's objects in the looks that the player chose for them inside.</summary>
public sealed class TownLooksTests : WholeGameTest
{
    /// <summary>
    /// A teal awning and the seaside tables chosen in the café show on the town's café while it is still under way,
    /// and again after a restart; the sign, not yet mended, stays broken. The town once drew the café whole in its
    /// first looks, and broken until its opening, whatever had been chosen.
    /// </summary>
    [Theory]
    [InlineData(MetaVersion.New)]
    [InlineData(MetaVersion.Old)]
    public void TheTownsCafeKeepsTheLooksChosenInside(MetaVersion meta)
    {
        Installation.Meta = meta;
        (string Id, string Look)[] shown =
        [
            (CafeObjects.Awning, "town/cafe/awning_teal"),
            (CafeObjects.Tables, "town/cafe/tables_seaside"),
            (CafeObjects.Sign, "town/cafe/sign_broken"),
        ];
        Installation.RunFromCity(game =>
        {
            var world = WorldsManager.Instance.Get(game.Building("cafe").Building.WorldId);
            if (meta == MetaVersion.New)
            {
                world.Objects[CafeObjects.Awning] = new() { ContentIndex = 1, AcquiredContentIndices = [0, 1] };
                world.Objects[CafeObjects.Tables] = new() { ContentIndex = 2, AcquiredContentIndices = [2] };
            }
            else
            {
                // Each restored and then changed in edit mode, whose looks follow the one its stage put up.
                world.Entities[CafeObjects.Awning] = Edited(place: 3, variant: 1, looks: 3);
                world.Entities[CafeObjects.Tables] = Edited(place: 2, variant: 3, looks: 4);
            }
            WorldsManager.Instance.SaveAll();
            game.ReloadCity();
            Assert.Equal(shown, LooksOf(game));
        });
        Installation.RunFromCity(game => Assert.Equal(shown, LooksOf(game)));
    }

    /// <summary>
    /// The town hall's noon shows the gold clock and the banners chosen for the hall: its faces and hands are the gold
    /// clock's, drawn over every object of the town's hall, whose own clock and flags fade under them while the cast is
    /// out and come back after. It once laid a picture of the hall in its first looks over the town's, with the Roman
    /// clock's faces, in the same order as the chosen clock.
    /// </summary>
    [Fact]
    public void TheTownHallsNoonShowsTheClockAndFlagsChosenForIt() =>
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, "city.town_hall.opening").Found);
            var world = WorldsManager.Instance.Get(game.Building("town_hall").Building.WorldId);
            world.Objects[TownHallObjects.Clock] = new() { ContentIndex = 1, AcquiredContentIndices = [0, 1] };
            world.Objects[TownHallObjects.Flags] = new() { ContentIndex = 1, AcquiredContentIndices = [1] };
            WorldsManager.Instance.SaveAll();
            game.ReloadCity();
            var cutscenes = Stage.Find<CutsceneManager>()!;
            game.StepUntil("the noon plays", () => cutscenes.PlayingCutscene?.Object.Name == TownHallOpening.Name);
            var cast = cutscenes.PlayingCutscene!.Object.Find("Cast")!;
            var hall = game.Building("town_hall").Object.Find("Body/Restored")!;
            var (clock, flags) = (Town(hall, TownHallObjects.Clock), Town(hall, TownHallObjects.Flags));
            Assert.Equal(("town/town_hall/clock_gold", "town/town_hall/flags_banners"), (Name(clock), Name(flags)));
            game.StepFor(TownHallOpening.Strokes[0] + 0.5f - (float)cutscenes.PlayingCutscene.Time);

            var drawn = cast.GetAllInChildren<SpriteRenderer>().Where(shown => shown.Enabled).ToList();
            var dials = cast.Find("Clock/Dials")!.Require<SpriteRenderer>();
            Assert.Equal("town/town_hall/clock_gold_dials", Name(dials));
            // Two hands on each of the two faces, all the gold clock's.
            var hands = drawn.Where(shown => shown.Object.Name.EndsWith(" hand", StringComparison.Ordinal)).ToList();
            Assert.Equal(4, hands.Count);
            Assert.All(hands, hand => Assert.EndsWith("_gold", Name(hand)));
            Assert.Equal(["town/town_hall/flags_banners"], drawn.Where(IsFlag).Select(Name));
            Assert.DoesNotContain(drawn, shown => Name(shown).EndsWith("map_still", StringComparison.Ordinal));
            var highest = hall.GetAllInChildren<SpriteRenderer>().Max(shown => shown.SortingOrder);
            Assert.True(dials.SortingOrder > highest, $"The dials at {dials.SortingOrder}, the hall up to {highest}");
            Assert.Equal((0f, 0f), (clock.Color.A, flags.Color.A));

            game.StepUntil("the noon is over", () => cutscenes.ReadyToPlay, timeoutSeconds: 30f);
            Assert.Equal((1f, 1f), (clock.Color.A, flags.Color.A));
            Assert.Equal("town/town_hall/clock_gold", Name(clock));
        });

    private static SpriteRenderer Town(SceneObject front, string id) => front.Find(id)!.Require<SpriteRenderer>();

    private static string Name(SpriteRenderer shown) => shown.Sprite!.Name;

    private static bool IsFlag(SpriteRenderer shown) =>
        Name(shown).Contains("/flags_", StringComparison.Ordinal) || Name(shown).Contains("bunting_swag");

    private static InteractiveEntityState Edited(int place, int variant, int looks)
    {
        var edit = place * 100 + 50;
        var bought = new bool[looks];
        (bought[0], bought[variant]) = (true, true);
        return new()
        {
            TotalStages = 1,
            CurrentStage = 1,
            CyclicOrder = [edit],
            InteractionsStates =
            {
                [edit] = new() { ActiveVariant = variant, BoughtVariants = bought },
            },
        };
    }

    /// <summary>What the café's front shows of each object, which is its broken front while it is under way.</summary>
    private static (string, string)[] LooksOf(HeadlessGame game)
    {
        var front = game.Building("cafe").Object.Find("Body/Broken")!;
        Assert.True(front.ActiveInHierarchy, "the café is not under way");
        return
        [
            .. new[] { CafeObjects.Awning, CafeObjects.Tables, CafeObjects.Sign }.Select(id =>
                (id, front.Find(id)!.Get<SpriteRenderer>()!.Sprite!.Name)
            ),
        ];
    }
}
