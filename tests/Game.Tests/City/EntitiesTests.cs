/*
 * Buys entity stages by tapping and checks the coins, the entity's state, the events, the progress
 * bar and the notes that follow; one more test fills a price table directly. HandleTap takes a
 * step's coins from the active profile and adds them to the entity's state in the active world;
 * once the price is covered, the stage is applied and InteractionMade is raised. Profiles and
 * worlds live in static managers, so the tapping tests use world ids of their own, and those that
 * check coins set the purse before the first tap. Effects that take frames show after
 * _game.StepFor.
 */
using Quorvel.Animation;
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Buildings;
using Zentor.City.Entities;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Dialogues;
using Zentor.Tests.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Elements;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud.Buildings;
using Zentor.UI.Rewards;
using static Quorvel.Platform.Animation.Clips;

namespace Zentor.Tests.City;

public sealed class EntitiesTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each starts with its own game, which Dispose
    /// ends.
    /// </summary>
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>The last step takes only what is left of the price, so that a stage never costs more than it says.</summary>
    [Theory]
    [InlineData(25, 10, new[] { 0.4f, 0.8f, 0f }, 375)]
    [InlineData(30, 10, new[] { 1f / 3f, 2f / 3f, 0f }, 370)]
    [InlineData(350, 100, new[] { 100f / 350f, 200f / 350f, 300f / 350f, 0f }, 50)]
    public void StepsPayAStageAndTheLastAppliesItWithoutItsPrice(int price, int step, float[] expected, int coinsLeft)
    {
        // A world of its own for each case, whose saved state the other cases would find.
        WorldsManager.Instance.SetActive($"steps_{price}");
        ProfileManager.Instance.ActiveProfile.Coins = 400;
        var entity = Rubble(price, step);
        var made = 0;
        // Raised per applied stage and not per tap: the three or four taps below leave the count
        // at 1.
        entity.InteractionMade += (_, _, _, _) => made++;

        var progress = new List<float>();
        for (var tap = 0; tap < expected.Length; tap++)
        {
            entity.HandleTap(0);
            // Read before time moves on, since a tap books its payment at once. With price 25 and
            // step 10 the taps pay 10, 10 and 5, giving 10 / 25 = 0.4, then 0.8, then 0 for the
            // next stage.
            progress.Add(entity.EntityState!.StageProgress);
            _game.StepFor(0.2f);
        }

        // The last step fills the stage, which is applied at once and starts the next from nothing.
        Assert.Equal(expected, progress, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.Equal(
            (coinsLeft, 1, 0f, 0f, 1),
            (
                ProfileManager.Instance.ActiveProfile.Coins,
                entity.EntityState!.CurrentStage,
                entity.EntityState.CoinsSpent,
                entity.EntityState.StageProgress,
                made
            )
        );
        // The entity works on the very object that the world holds, so its progress needs no
        // copying back before the world is saved.
        Assert.Same(entity.EntityState, WorldsManager.World!.Entities["rubble"]);
    }

    [Fact]
    public void AKillAfterAnyOfAStagesWritesKeepsEitherTheCoinsOrWhatTheyPaidFor()
    {
        WorldsManager.Instance.SetActive("steps_killed");
        ProfileManager.Instance.ActiveProfile.Coins = 400;
        var entity = Rubble(25, 10);
        // What the files hold after each write, as a restart killed just after it would read them: the coins and
        // what the building's record says was paid into it.
        var (coinsOnDisk, paidOnDisk) = (400, 0f);
        List<float> worthAfterEachWrite = [];
        // Each handler updates its own half before calling this, so the sum is what the files are
        // worth after that write.
        void Written() => worthAfterEachWrite.Add(coinsOnDisk + paidOnDisk);
        ProfileManager.Instance.ProfileSaved += profile =>
        {
            coinsOnDisk = profile.Coins;
            Written();
        };
        WorldsManager.Instance.WorldSaved += (_, world) =>
        {
            var state = world.Entities.GetValueOrDefault("rubble");
            // An applied stage has reset CoinsSpent to 0, so its price of 25 is counted through
            // CurrentStage instead: 1 * 25 + 0 after the third tap.
            paidOnDisk = state is null ? 0f : state.CurrentStage * 25 + state.CoinsSpent;
            Written();
        };

        for (var tap = 0; tap < 3; tap++)
        {
            entity.HandleTap(0);
            _game.StepFor(0.2f);
        }

        Assert.Equal(400f, worthAfterEachWrite[^1]);
        // Demands that the world is written before the coins. On the first tap the world's write
        // gives 400 + 10 = 410 and the profile's then 390 + 10 = 400; in the other order the sum
        // would dip to 390, and a kill there would lose 10 coins.
        Assert.All(worthAfterEachWrite, worth => Assert.True(worth >= 400f, $"{worth}"));
    }

    [Theory]
    [InlineData(EntityUnlockMode.Any, "b c")]
    [InlineData(EntityUnlockMode.All, "b")]
    public void CompletingAnEntityUnlocksWhatWaitsForItOnce(EntityUnlockMode mode, string unlocked)
    {
        // The test completes a and leaves d unfinished, so b opens in both modes, while c, which
        // names both, opens under Any and keeps waiting under All.
        var flow = new BuildingEntitiesFlow
        {
            Entities =
            [
                new() { Id = "a" },
                new() { Id = "d" },
                new() { Id = "b", Dependencies = ["a"] },
                new()
                {
                    Id = "c",
                    Dependencies = ["a", "d"],
                    UnlockMode = mode,
                },
            ],
        };

        // A world of its own for each case, as the worlds outlive a test.
        var worldId = $"unlocks_{mode}".ToLowerInvariant();
        var building = new BuildingDefinition
        {
            Id = worldId,
            WorldId = worldId,
            EntitiesFlow = flow,
        };
        var root = SceneObject.Create("Building");
        var controller = root.Add(new BuildingController { Building = building });
        root.Add(new EntitiesHub { Building = building });
        var entity = SceneObject
            .Create("a", root)
            .Add(new InteractiveEntity { CustomEntityId = "a", FlowInteractions = [new RemoveDecoration()] });
        var triggers = root.Add(new EntitiesTriggersController { BuildingController = controller });
        var events = new List<string>();
        triggers.EntityInteracted += (id, _, stage) => events.Add($"{id} {stage}");
        triggers.EntityUnlocked += (id, _) => events.Add(id);
        triggers.EntityCompleted += (id, _) => events.Add($"{id} done");

        entity.HandleTap(0);
        _game.StepFor(0.2f);
        // The first tap has completed the only stage, so this one must raise nothing more; the
        // expected list has each event once.
        entity.HandleTap(0);
        _game.StepFor(0.2f);

        Assert.Equal(["a 1", "a done", .. unlocked.Split(' ')], events);
        // No world was activated by hand here: the building makes its own world the active one.
        Assert.Equal(worldId, WorldsManager.Instance.ActiveWorldID);
    }

    /// <summary>
    /// The bar counts whole entities: a stage that leaves its entity unfinished keeps the bar and its mark of the next
    /// entity where they stood, and the stage that finishes one fills the bar to it and moves the mark on.
    /// </summary>
    [Fact]
    public void TheBarHoldsThroughAStageThatFinishesNoEntityAndFillsOnTheOneThatDoes()
    {
        WorldsManager.Instance.SetActive("bar_by_entities");
        var building = new BuildingDefinition
        {
            Id = "bar_by_entities",
            WorldId = "bar_by_entities",
            EntitiesFlow = new BuildingEntitiesFlow
            {
                Entities = [new() { Id = "rubble" }, new() { Id = "door", Dependencies = ["rubble"] }],
            },
        };
        var root = SceneObject.Create("Building");
        var controller = root.Add(new BuildingController { Building = building });
        root.Add(new EntitiesHub { Building = building });
        // Two interactions are two stages, so the first purchase leaves the entity unfinished and
        // the second completes it.
        var rubble = SceneObject
            .Create("rubble", root)
            .Add(
                new InteractiveEntity
                {
                    CustomEntityId = "rubble",
                    FlowInteractions = [new RemoveDecoration(), new RemoveDecoration()],
                }
            );
        controller.EntitiesTriggers = root.Add(new EntitiesTriggersController { BuildingController = controller });
        root.Add(
            new BuildingSequenceExecutor
            {
                BuildingController = controller,
                DialogueController = root.AddChild("Dialogues").Add(new DialogueController()),
            }
        );
        var bar = SceneObject.Create("Progress").Add(new LocationProgressBar());
        (bar.ProgressBar, bar.ProgressBarTarget) = (Bar(bar.Object), Bar(bar.Object));
        _game.StepFor(0.2f);

        (float, float) Read() => (bar.ProgressBar.Amount, bar.ProgressBarTarget.Amount);
        // Records both bars on each frame while the stage is being applied. The first two frames
        // are sampled whatever the flag says, and the limit of 240 frames, 4 seconds, ends the
        // loop if the flag never clears. The half second after it goes unrecorded and lets the
        // bars settle.
        List<(float, float)> Buy()
        {
            rubble.HandleTap(0);
            var seen = new List<(float, float)>();
            for (var frame = 0; frame < 240 && (frame < 2 || rubble.IsApplyingInteraction); frame++)
            {
                _game.StepFor(1f / 60f);
                seen.Add(Read());
            }
            _game.StepFor(0.5f);
            return seen;
        }

        // With two entities, one is worth 0.5: none finished puts the fill at 0 and the mark at
        // 0.5, on every recorded frame and not just at the end.
        Assert.All(Buy(), reading => Assert.Equal((0f, 0.5f), reading));
        Assert.Equal((0f, 0.5f), Read());

        var filling = Buy();
        Assert.Equal((0.5f, 1f), Read());
        // The sorted readings equal the recorded ones only if the fill never steps back during the
        // purchase.
        Assert.Equal(filling.Select(r => r.Item1).Order(), filling.Select(r => r.Item1));
    }

    private static ProgressBar Bar(SceneObject parent)
    {
        var track = parent.AddChild("Track");
        return track.Add(
            new ProgressBar { FullRect = track.Add<UIRect>(), Fill = track.AddChild("Fill").Add<UIRect>() }
        );
    }

    /// <summary>
    /// The price tag looks the same whatever the purse holds, so a tap that cannot be paid for must say so, and must
    /// take nothing and leave the stage where it was.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 9)]
    [InlineData(60, 0, 0)]
    [InlineData(60, 0, 59)]
    public void ATapThePlayerCannotPayForAsksForCoinsAndChangesNothing(int price, int step, int coins)
    {
        WorldsManager.Instance.SetActive($"short_{price}_{step}_{coins}");
        ProfileManager.Instance.ActiveProfile.Coins = coins;
        var root = SceneObject.Create("UI").Add<Canvas>().Object;
        var ui = root.Add(new UIController { PopupContainer = root.AddChild("Popups").Add<UIRect>().Stretch().Object });
        // The popup is found by its name, so it has to be registered before the tap that asks for
        // it.
        ui.PopupCollection.Popups.Add(
            new PopupObject(
                InteractiveEntity.NoCoinsPopupName,
                () => UIStage.Template(InteractiveEntity.NoCoinsPopupName)
            )
        );
        var entity = Rubble(price, step);
        var made = 0;
        entity.InteractionMade += (_, _, _, _) => made++;

        // A step of 0 asks for the whole price at once, so 59 coins are one short of 60; in the
        // first row 9 coins do not cover a step of 10.
        entity.HandleTap(0);
        _game.StepFor(0.5f);

        Assert.Equal([InteractiveEntity.NoCoinsPopupName], ui.ActivePopups.Select(open => open.Name));
        // The 9 or 59 coins at hand are not taken as part payment, and no stage is left half
        // applied.
        Assert.Equal(
            (coins, 0, 0f, 0f, 0, false),
            (
                ProfileManager.Instance.ActiveProfile.Coins,
                entity.EntityState!.CurrentStage,
                entity.EntityState.CoinsSpent,
                entity.EntityState.StageProgress,
                made,
                entity.IsApplyingInteraction
            )
        );
    }

    /// <summary>
    /// Taps in quick succession each pay their step, as every tap does, and the sum that rises from the stage is one,
    /// of them all: the second sum once rose over the first, two notes for what read as one purchase.
    /// </summary>
    [Fact]
    public void QuickTapsPayAStepEachUnderOneRisingSumOfThemAll()
    {
        WorldsManager.Instance.SetActive("quick_taps");
        ProfileManager.Instance.ActiveProfile.Coins = 1000;
        var lens = SceneObject.Create("Camera");
        (lens.Tag, lens.LocalPosition) = (Camera.MainTag, new Vector3(0f, 0f, -10f));
        lens.Add(new Camera { OrthographicSize = 5f });
        var root = SceneObject.Create("UI").Add<Canvas>().Object;
        var ui = root.Add(
            new UIController
            {
                PopupContainer = root.AddChild("Popups").Add<UIRect>().Stretch().Object,
                TooltipContainer = root.AddChild("Tooltips").Add<UIRect>().Stretch().Object,
            }
        );
        var note = new SceneObject("Coins Spent").Add<CoinsSpentTooltip>();
        note.Text = note.Object.AddChild("Text").Add<Label>();
        // The clip lengths set the note's life: 1.1 seconds shown and 0.25 hiding. The second tap
        // comes after 0.2 seconds, while the note is still up, and the later wait of 2 seconds
        // outlasts both clips.
        note.Animator = note.Object.Add(
            new SimpleAnimation
            {
                States =
                [
                    Clip(TooltipController.ShowStateName).Lasting(1.1f),
                    Clip(TooltipController.HideStateName).Lasting(0.25f),
                ],
            }
        );
        ui.TooltipCollection.Tooltips.Add(
            new TooltipObject { StyleName = InteractiveEntity.CoinsSpentTooltipStyle, Tooltip = note }
        );
        // Five steps of 210 make up the price and only three are paid, so the stage never
        // completes and CoinsSpent keeps growing: 420, then 630.
        var entity = Rubble(1050, 210);
        // A closed tooltip may still hang in the container, so it is filtered out and only open
        // notes are counted.
        string[] Sums() =>
            [
                .. ui.TooltipContainer!.GetAllInChildren<TooltipController>()
                    .Where(tooltip => !tooltip.IsClosed)
                    .Select(tooltip => tooltip.Text.Text),
            ];

        entity.HandleTap(0);
        _game.StepFor(0.2f);
        entity.HandleTap(0);
        _game.StepFor(0.2f);
        Assert.Equal(["<sprite name=soft_money>-420"], Sums());
        Assert.Equal((580, 420f), (ProfileManager.Instance.ActiveProfile.Coins, entity.EntityState!.CoinsSpent));

        // Once it has gone, the next tap has a sum of its own.
        _game.StepFor(2f);
        Assert.Empty(Sums());
        entity.HandleTap(0);
        _game.StepFor(0.2f);
        Assert.Equal(["<sprite name=soft_money>-210"], Sums());
        Assert.Equal((370, 630f), (ProfileManager.Instance.ActiveProfile.Coins, entity.EntityState.CoinsSpent));
    }

    [Fact]
    public void APriceGrowsItsRecordToReachItsIndex()
    {
        // A record starts with three prices of 0 and grows to index + 1 when needed: index 4 gives
        // five entries, and index 1 then fills one in place. Records keep the order in which their
        // names first came.
        var metadata = new EntitiesMetadata();
        metadata.SetPrice("sign", 4, 70);
        metadata.SetPrice("sign", 1, 20);
        metadata.SetPrice("awning", 0, 5);

        Assert.Equal(["sign", "awning"], metadata.PricesData.Select(data => data.Name));
        Assert.Equal([0, 20, 0, 0, 70], metadata.PricesData[0].Prices);
        Assert.Equal([5, 0, 0], metadata.PricesData[1].Prices);
    }

    /// <summary>
    /// Makes an entity of one stage, paid in steps. Its state is kept under rubble in the active
    /// world, so callers activate their world first.
    /// </summary>
    private static InteractiveEntity Rubble(int price, int step) =>
        SceneObject
            .Create("Rubble")
            .Add(
                new InteractiveEntity
                {
                    CustomEntityId = "rubble",
                    FlowInteractions = [new RemoveDecoration { Price = price, ProgressStep = step }],
                }
            );
}
