using Quorvel.Locales;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Autoplay.Inside;
using Zentor.City.Buildings;
using Zentor.City.Cameras;
using Zentor.City.Entities;
using Zentor.City.Icons;
using Zentor.City.Interactions;
using Zentor.City.Tutorials;
using Zentor.Content;
using Zentor.GameFlow.Navigation;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Dialogues;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Hud.Buildings;
using Zentor.UI.Prompts;

namespace Zentor.WholeGame.Tests.City;

public sealed class CafeTests() : WholeGameTest(new() { Meta = MetaVersion.Old })
{
    [Fact]
    public void ANewPlayerFindsThePlayButtonInsideTheCafeAndWinsALevel() =>
        Installation.Run(game =>
        {
            game.WinUntil(levelsWon: 1);
            Assert.True(game.Profile.PlayerSawNoCoinsPopup);
        });

    /// <summary>
    /// A player who bought coins before the café never runs short in it, so no look tells them that coins are needed,
    /// which is what brings out the play button: the café's first stage tells them that levels earn coins instead, and
    /// the level that Play then offers is one that is played.
    /// </summary>
    [Fact]
    public void APlayerWithCoinsToSpareIsShownTheWayToTheLevelsAfterTheCafesFirstStage() =>
        Installation.RunFromCity(game =>
        {
            game.Profile.Coins = 100_000;
            game.FollowGuideUntil("the way to the levels is shown", () => game.IsOpen("play_level_tutorial"));
            var cafe = WorldsManager.Instance.Get("cafe_01");
            Assert.Equal(1, cafe.Entities["cafe_rubble"].CurrentStage);
            Assert.True(game.Profile.PlayerSawNoCoinsPopup);

            game.FollowGuideUntil("the lesson is read", () => !game.IsOpen("play_level_tutorial"));
            game.StepUntil("Play is in reach", () => Guide.Popup is null && game.CanClick("Stand/Play"));
            game.Click("Stand/Play");
            game.StepUntil("the level's popup opens", () => Guide.Popup is not null);
            Assert.Equal("start_level_unclosable", Guide.Popup);
        });

    /// <summary>
    /// A new player comes to the café with no coins, and the play button comes out only once the player has been told
    /// that coins are needed: after Rosa's greeting and a look at the rubble's price, the way to the levels is shown
    /// without a tap on a price that cannot be paid, and Play is there to tap.
    /// </summary>
    [Fact]
    public void ANewPlayerWithNoCoinsIsShownTheWayToTheLevelsWithoutTappingAPrice() =>
        Installation.RunFromCity(game =>
        {
            game.Profile.Coins = 0;
            Assert.False(game.Profile.PlayerSawNoCoinsPopup);
            Assert.True(game.City.TryEnterBuilding("cafe_01"));
            game.WaitForLocation("cafe_01");
            var rubble = Stage.FindAll<InteractiveEntity>().Single(entity => entity.Id == "cafe_rubble");
            var priceSeen = false;
            game.StepUntil(
                "the way to the levels is shown",
                () =>
                {
                    game.ReadOn();
                    priceSeen |=
                        Stage.Find<EntityIconDrawer>()?.IconOf(rubble) is { State: EntityIcon.IconState.Shown };
                    Assert.False(game.IsOpen("no_coins"));
                    return game.IsOpen("play_level_tutorial");
                }
            );
            Assert.True(priceSeen, "The lesson came before the rubble's price was shown");
            Assert.True(game.Profile.PlayerSawNoCoinsPopup);
            Assert.Equal(0f, WorldsManager.Instance.Get("cafe_01").Entities["cafe_rubble"].CoinsSpent);

            game.FollowGuideUntil("the lesson is read", () => !game.IsOpen("play_level_tutorial"));
            game.StepUntil("Play is in reach", () => Guide.Popup is null && game.CanClick("Stand/Play"));
        });

    [Fact]
    public void TheRubblesIconStandsOverItAndHidesNoPartOfIt() =>
        Installation.RunFromCity(game =>
        {
            Assert.True(game.City.TryEnterBuilding("cafe_01"));
            game.WaitForLocation("cafe_01");
            var rubble = Stage.FindAll<InteractiveEntity>().Single(entity => entity.Id == "cafe_rubble");
            EntityIcon? icon = null;
            game.StepUntil(
                "the rubble's icon shows",
                () =>
                {
                    game.ReadOn();
                    icon = Stage.FindAll<EntityIcon>().Find(shown => shown.Entity == rubble.Object);
                    return BackKeyTarget.IsReachable(icon?.Button);
                }
            );
            game.StepFor(1f);

            var camera = CameraTracker.ActiveCamera!;
            var top = rubble
                .Object.GetAllInChildren<SpriteRenderer>()
                .Where(look => look.IsActiveAndEnabled)
                .Max(look => camera.WorldToScreen(new Vector3(look.Bounds.Center.X, look.Bounds.YMax, 0f)).Y);
            var bottom = icon!.Object.GetAllInChildren<UIRect>().Min(rect => rect.WorldRect.Y);
            Assert.True(bottom >= top, $"The icon reaches down to {bottom}, over the rubble's top at {top}.");
        });

    // The rubble is paid for a step at a time, and its last step applies it free: with its price paid and no coins
    // left, its look is chosen without being asked for the price again.
    [Fact]
    public void AStagePaidInStepsTakesItsLookWithNoCoinsLeft() =>
        Installation.RunFromCity(game =>
        {
            var cafe = OpenPaidRubblesLooks(game);
            // Paid for, the look asks for nothing more.
            Assert.Equal(
                ["common/price/free_price".Localize()!],
                Stage.Find<SelectorPopup>()!.GetAllInChildren<SelectorPopupItem>().Select(item => item.Price.Text)
            );
            game.Click("Footer/Confirm");
            game.StepUntil("the rubble's first stage is done", () => cafe.Entities["cafe_rubble"].CurrentStage == 1);
            Assert.False(game.IsOpen("no_coins"));
            Assert.Equal(0, game.Profile.Coins);
        });

    // A stage rang over the music at its full level, where the new meta's objects lower it for their sound.
    [Fact]
    public void AStageLowersTheMusicForItsSound() =>
        Installation.RunFromCity(game =>
        {
            OpenPaidRubblesLooks(game);
            var music = BuildingMusicTests.Music();
            Assert.Equal(music.VolumeScale, music.Source.Volume, 0.01f);

            game.Click("Footer/Confirm");
            game.StepUntil(
                "the music is lowered",
                () => music.Source.Volume < 0.8f * music.VolumeScale,
                timeoutSeconds: 1f
            );
        });

    [Fact]
    public void TheRubblesVariantsOpenBesideItRatherThanOverIt() =>
        Installation.RunFromCity(game =>
        {
            game.Profile.Coins = 5000;
            Assert.True(game.City.TryEnterBuilding("cafe_01"));
            game.WaitForLocation("cafe_01");
            game.FollowGuideUntil("the variants open", () => game.IsOpen("selector"));
            game.StepFor(2f);
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                game.Screenshot(Path.Combine(folder, "cafe-variants.png"));

            var rubble = Stage.FindAll<InteractiveEntity>().Single(entity => entity.Id == "cafe_rubble");
            var camera = CameraTracker.ActiveCamera!;
            var looks = rubble
                .Object.GetAllInChildren<SpriteRenderer>()
                .Where(look => look.IsActiveAndEnabled)
                .Select(look => camera.WorldToScreen(new Vector3(look.Bounds.Center.X, look.Bounds.Center.Y, 0f)))
                .ToList();
            Assert.NotEmpty(looks);
            var popup = UIService.Instance.Controller!.ActivePopups.Find(open => open.Name == "selector").Popup;
            var covering = popup
                .Object.Children.SelectMany(child => child.GetAllInChildren<UIRect>())
                .Where(rect => rect.Object.ActiveInHierarchy && rect.Get<Graphic>() is not null)
                .Where(rect => looks.Exists(look => rect.WorldRect.Contains(new Vector2(look.X, look.Y))))
                .Select(rect => rect.Object.Path);
            Assert.Empty(covering);
        });

    // The developers' reset of the café starts its world afresh; restored again, it ends as on the first play, its
    // gift and all, so that the end can be seen again as a player first sees it.
    [Fact]
    public void TheCafeRestoredAgainAfterItsResetGivesItsGiftAgain() =>
        Installation.RunFromCity(game =>
        {
            game.Profile.Coins = 5000;
            for (var round = 0; round < 2; round++)
            {
                Assert.True(game.City.TryEnterBuilding("cafe_01"));
                game.WaitForLocation("cafe_01");
                Stage.Find<PlayLevelTutorial>()?.Object.SetActive(false);
                if (round == 1)
                {
                    Stage.Find<BuildingController>()!.ResetLocation();
                    game.StepUntil("the café is opened afresh", () => Navigator.Instance.IsLoading);
                    game.WaitForLocation("cafe_01");
                    Assert.False(WorldsManager.Instance.Get("cafe_01").FinalSequencePlayed);
                    Stage.Find<PlayLevelTutorial>()?.Object.SetActive(false);
                }
                var (coins, crystals) = (game.Profile.Coins, game.Profile.Crystals);
                var gifts = 0;
                game.FollowGuideUntil(
                    "the café is restored",
                    () =>
                    {
                        gifts += game.IsOpen(BuildingSequenceExecutor.CompletionRewardPopup) ? 1 : 0;
                        return game.IsAt("city") && WorldsManager.Instance.Get("cafe_01").FinalSequencePlayed;
                    }
                );
                // The stages cost 1,080 coins in all, and the end gives 300 coins and 50 crystals.
                Assert.Equal((coins - 1080 + 300, crystals + 50), (game.Profile.Coins, game.Profile.Crystals));
                Assert.True(gifts > 0, $"Round {round} showed no gift");
            }
        });

    [Fact]
    public void RestoringTheWholeCafePlaysItsEndOnceAndReleasesTheBakery() =>
        Installation.RunFromCity(game =>
        {
            var crystals = game.Profile.Crystals;
            game.Profile.Coins = 5000;
            Assert.True(game.City.TryEnterBuilding("cafe_01"));
            game.WaitForLocation("cafe_01");
            // The first stage's lesson sends the player to a level once, whose reward would blur the sums below.
            Stage.Find<PlayLevelTutorial>()!.Object.SetActive(false);

            var cafe = WorldsManager.Instance.Get("cafe_01");
            game.FollowGuideUntil("the café is restored", () => game.IsAt("city") && cafe.FinalSequencePlayed);

            Assert.Equal(
                [2, 1, 1, 1],
                new[] { "cafe_rubble", "cafe_tables", "cafe_awning", "cafe_sign" }.Select(id =>
                    cafe.Entities[id].CurrentStage
                )
            );
            // The stages cost 60, 120, 200, 300 and 400, and the end gives 300 coins and 50 crystals.
            Assert.Equal((4220, crystals + 50), (game.Profile.Coins, game.Profile.Crystals));
            Assert.True(game.City.IsBuildingUnlocked(game.City.Config.MainFlowBuildings[1]));

            // Back inside, the end does not play again.
            game.City.TryEnterBuilding("cafe_01");
            game.WaitForLocation("cafe_01");
            game.StepFor(5f);
            Assert.True(game.IsAt("cafe_01"));
            Assert.Equal(4, Stage.FindAll<InteractiveEntity>().Count);
            Assert.DoesNotContain(
                Stage.FindAll<InteractiveEntity>(),
                entity => EntitiesHub.Instance!.IsInteractive(entity.Id)
            );
        });

    [Fact]
    public void TheCafesBarReadsItsRestoredShareAsSoonAsTheCafeOpens() =>
        Installation.RunFromCity(game =>
        {
            var cafe = WorldsManager.Instance.Get("cafe_01");
            foreach (var (id, stages) in new[] { ("cafe_rubble", 2), ("cafe_tables", 1), ("cafe_awning", 1) })
                cafe.Entities[id] = new InteractiveEntityState { TotalStages = stages, CurrentStage = stages };
            WorldsManager.Instance.Save("cafe_01");

            Assert.True(game.City.TryEnterBuilding("cafe_01"));
            game.WaitForLocation("cafe_01");
            game.StepFor(0.5f);

            var bar = Stage.Find<LocationProgressBar>()!;
            Assert.Equal((0.75f, 1f), (bar.ProgressBar.Amount, bar.ProgressBarTarget.Amount));
        });

    /// <summary>
    /// In edit mode a restored object of the old meta offers its other looks, for nothing: the tables, restored, take
    /// the seaside look, which the café keeps on the next visit, and nothing is said again of what was restored. The
    /// cleared rubble has no other look, and no icon.
    /// </summary>
    [Fact]
    public void EditModeInTheRestoredCafeChangesTheTablesLookForNothingAndKeepsIt() =>
        Installation.RunFromCity(game =>
        {
            var cafe = WorldsManager.Instance.Get("cafe_01");
            foreach (var (id, stages) in Stages)
                cafe.Entities[id] = new InteractiveEntityState { TotalStages = stages, CurrentStage = stages };
            (cafe.FinalSequencePlayed, cafe.IntroDialogueShown) = (true, true);
            WorldsManager.Instance.Save("cafe_01");
            (game.Profile.Coins, game.Profile.EditModeUnlocked) = (500, true);

            Assert.True(game.City.TryEnterBuilding("cafe_01"));
            game.WaitForLocation("cafe_01");
            var pencil = Stage.Find<EditModeButtonController>()!.Object.GetInChildren<Button>()!;
            game.StepUntil("the pencil is in reach", () => Reach.Targets().Contains(pencil.Object), 30f);
            game.Click(pencil);
            var entities = Stage.FindAll<InteractiveEntity>().ToDictionary(entity => entity.Id);
            EntityIcon? Icon(string id) =>
                Stage
                    .FindAll<EntityIcon>()
                    .Find(icon => icon.Entity == entities[id].Object && icon.Button!.Interactable);
            game.StepUntil(
                "the restored objects' icons show",
                () => Reach.Targets().Contains(Icon("cafe_tables")?.Button?.Object!),
                10f
            );
            game.StepFor(1f);
            Assert.Equal(
                ["cafe_awning", "cafe_sign", "cafe_tables"],
                entities.Keys.Where(id => Icon(id) is { State: EntityIcon.IconState.Shown }).Order()
            );

            game.Click(Icon("cafe_tables")!.Button!);
            game.WaitForPopup(InteractionProcessor.SelectorPopup);
            game.StepFor(1f);
            var selector = Stage.Find<SelectorPopup>()!;
            var looks = selector.GetAllInChildren<SelectorPopupItem>();
            Assert.Equal(4, looks.Count);
            // It opens on the look in place, which it will not take again.
            Assert.True(looks[0].Selected);
            game.Click(looks[3]);
            game.StepFor(0.5f);
            game.Click("Footer/Confirm");
            game.StepUntil("the tables take their new look", () => !entities["cafe_tables"].IsApplyingInteraction, 10f);
            game.StepFor(3f);
            Assert.Equal("tables_seaside", Look(entities["cafe_tables"]));
            Assert.Equal(500, game.Profile.Coins);
            Assert.Empty(Stage.Find<DialogueController>()!.ActivePlayers);
            Assert.False(game.Shows("Tables, and not one of them wobbles."), "The tables' stage is told of again");

            game.Click(pencil);
            game.StepFor(0.5f);
            Stage.Find<BuildingController>()!.ReloadBuildingScreen();
            game.StepUntil("the café is opened again", () => Navigator.Instance.IsLoading);
            game.WaitForLocation("cafe_01");
            game.StepFor(0.5f);
            Assert.Equal(
                "tables_seaside",
                Look(Stage.FindAll<InteractiveEntity>().Single(entity => entity.Id == "cafe_tables"))
            );
        });

    private static readonly (string Id, int Stages)[] Stages =
    [
        ("cafe_rubble", 2),
        ("cafe_tables", 1),
        ("cafe_awning", 1),
        ("cafe_sign", 1),
    ];

    private static string Look(InteractiveEntity entity) =>
        entity.FinalContentContainer!.Children.Single(child => child.ActiveSelf).Name;

    /// <summary>Enters the café, its rubble's first stage paid for and no coins left, and opens its looks.</summary>
    private static World OpenPaidRubblesLooks(HeadlessGame game)
    {
        var cafe = WorldsManager.Instance.Get("cafe_01");
        cafe.Entities["cafe_rubble"] = new InteractiveEntityState
        {
            TotalStages = 2,
            CoinsSpent = 60f,
            StageProgress = 1f,
        };
        game.Profile.Coins = 0;
        Assert.True(game.City.TryEnterBuilding("cafe_01"));
        game.WaitForLocation("cafe_01");
        game.StepUntil(
            "the rubble's variants open",
            () =>
            {
                game.ReadOn();
                if (Guide.Popup is null && game.CanClick("Entity Icon/Body"))
                    game.Click("Entity Icon/Body");
                return game.IsOpen("selector");
            }
        );
        game.StepFor(1f);
        return cafe;
    }
}
