using Quorvel.Platform;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.Board.Engine;
using Zentor.Board.Model.Boosters;
using Zentor.City.Buildings;
using Zentor.City.Interactions;
using Zentor.City.Map;
using Zentor.City.Taps;
using Zentor.City.Tutorials;
using Zentor.Content;
using Zentor.Content.Match;
using Zentor.Content.UI.Tutorials;
using Zentor.DevTools.Debugging;
using Zentor.DevTools.Hosting;
using Zentor.GameFlow.Match.Popups;
using Zentor.GameFlow.Navigation;
using Zentor.LiveOps.Buying;
using Zentor.LiveOps.Offers;
using Zentor.LiveOps.Shop;
using Zentor.PlayerData.Journal;
using Zentor.PlayerData.Levels;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Worlds;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Hud;
using Zentor.UI.Tutorials;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.Abuse;

/// <summary>Faults that random input found, played out on purpose.</summary>
public sealed class MonkeyFaultTests : WholeGameTest
{
    /// <summary>The level whose lesson teaches the lightning, which it gives for free.</summary>
    private const int LightningLessonLevel = 12;

    private const string DialogueSkip = "UI/Dialogs/DialoguePopup/Body/Dialogue/Skip";

    // The debug menu's cheat that loses ends the moves and offers more at once. Used while a tap still played out, it
    // made that turn end on no moves, and the offer came a second time over the first. On the player's turn it still
    // loses at once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALossCheatedOffersMovesOnce(bool whileATurnPlaysOut) =>
        Installation.Run(game =>
        {
            game.Enter(LevelSteps.Hopeless(moves: 20));
            if (whileATurnPlaysOut)
                game.ClickAt(Guide.NextClick()!.Value);
            Assert.Equal(!whileATurnPlaysOut, game.Board.GameState == M3GameState.PlayerTurn);

            Choose("Lose");
            Assert.Equal(!whileATurnPlaysOut, game.Board.GameState == M3GameState.Lose);
            game.Settle();
            game.StepFor(3f);
            Assert.Equal([PreLosePopup.PopupName], OpenPopups());
        });

    // The debug menu's cheats reach the board while the goals are shown. The win cheat settles the level at once; a
    // board still playing out goals finished by the other cheat then started a final blow on a settled level, and crashed.
    [Fact]
    public void AWinCheatedWhileTheBoardIsStillMovingEndsTheLevelOnce() =>
        Installation.Run(game =>
        {
            var level = ShowTheGoals(game);

            game.Board.CheatWinCompleteTasks();
            game.Board.CheatWin();
            game.FollowGuideUntil("the win is shown", () => Guide.Popup == "win");
            Assert.Equal(level + 1, game.Profile.LevelCounter);
            game.FollowGuideUntil("the town is reached", () => game.IsAt("city"));
            Assert.Equal(level + 1, game.Profile.LevelCounter);
        });

    // The developers' menu wipes all progress and opens the town from wherever the player is. In a level, the board
    // played on beneath the transition with its level's state wiped, and a win then, its goals finished from the same
    // menu, failed on that missing state.
    [Fact]
    public void AResetAskedForInALevelStopsItsBoard() =>
        Installation.Run(game =>
        {
            game.Enter(LevelSteps.Hopeless(moves: 20));
            Choose("Reset <b>All</b> progress");
            Choose("Complete Tasks");
            game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
            Assert.Equal(0, game.Profile.LevelCounter);
        });

    // The goals are shown before the level has finished opening, and the way to the town is refused until it has. A reset
    // then wiped the state of the level under way and stayed in it, and the win that followed found no level to settle.
    [Fact]
    public void AResetAskedForWhileTheLevelOpensIsRefusedAndTheLevelPlaysOn() =>
        Installation.Run(game =>
        {
            var level = ShowTheGoals(game);
            Choose("Reset <b>All</b> progress");
            Assert.NotNull(StateManager.Persistent.LevelState);

            game.Board.CheatWinCompleteTasks();
            game.FollowGuideUntil("the win is shown", () => Guide.Popup == "win");
            game.FollowGuideUntil("the town is reached", () => game.IsAt("city"));
            Assert.Equal(level + 1, game.Profile.LevelCounter);
        });

    // The level popup closes as a boost is bought and comes back as a new popup when the purchase is done. The closed
    // one's lesson kept its bubble a while, and the new one's lesson showed a second bubble beside it.
    [Fact]
    public void AFreeBoostsLessonLeavesWithItsPopupAndSpeaksOnceWhenThePopupComesBack() =>
        Installation.Run(game =>
        {
            game.Profile.LevelCounter = MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(PreboosterType.DoubleKites);
            game.SkipOffers();
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            game.OpenLevelPopup();
            game.StepFor(0.2f);
            Assert.Equal(1, Bubbles());
            // The other boosts stand in the lesson's shade until its explanation has been read and it asks for play.
            game.StepUntil("the lesson asks for play", () => game.CanClick("Boosts/SpawnLineAndBomb/Buy"));
            Assert.Equal(1, Bubbles());

            // The purchase is left at once, while the level popup is still fading out.
            game.Click("Boosts/SpawnLineAndBomb/Buy");
            Assert.Equal(0, Bubbles());
            game.Step(3);
            game.Click("buy_prelevel_booster/Body/Panel/Close");
            game.WaitForPopup("start_level");
            game.StepFor(0.5f);
            Assert.Equal(1, Bubbles());
        });

    // Buying a boost closes the level popup until the purchase is done. The coins' notice, opened from the counter over
    // the purchase and the shop that it opened, lifts the play button; tapped there it opened a second level popup over them,
    // whose own boost then opened a second purchase over the first. Ending the purchase alone left its shop open over
    // the level popup's earlier place, and a double tap still made two level popups.
    [Fact]
    public void ThePlayButtonTappedDuringABoostsPurchaseBringsBackTheOneLevelPopup()
    {
        using var installation = new Installation { Meta = MetaVersion.New };
        installation.Run(game =>
        {
            game.Profile.LevelCounter = MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(PreboosterType.DoubleKites);
            game.SkipOffers();
            game.ReachCity();
            (game.Profile.Coins, game.Profile.Crystals) = (0, 0);
            game.OpenLevelPopup();
            game.StepFor(1f);
            Tap(game, "Boosts/SpawnLineAndBomb/Buy");
            game.WaitForPopup(BuyPreLevelBoosterPopup.PopupName);
            Tap(game, "Footer/Single");
            game.WaitForPopup(ShopPopup.PopupName);
            // The counters in front of the shop open it.
            UIService.Instance.ShowPopup("coins_info");
            game.WaitForPopup("coins_info");

            // Twice within one frame: the purchase that the first tap ends brings its popup back a few frames later.
            const string play = "PlayButton/Body/Stand/Play";
            game.StepUntil("the play button can be tapped", () => game.CanClick(play));
            var point = Reach.PointOf(play);
            InputEvent[] tap =
            [
                InputEvent.PointerMove(point),
                InputEvent.PointerDown(point),
                InputEvent.PointerUp(point),
            ];
            game.Send([.. tap, .. tap]);
            game.StepFor(2f);
            Assert.Equal(["start_level"], OpenPopups().Where(name => name != PreboosterTutorial.BubblePopup));
            Assert.Equal(1, Bubbles());
        });
    }

    // Past the last building the guided player waits in the town for the play button rather than tap the pin, which only
    // says again that more is to come. A tooltip opened there, as the happiness meter's, stood in front of the button,
    // and the guided player waited for ever, where a player taps it away.
    [Fact]
    public void TheGuidedPlayerTapsATooltipAwayPastTheLastBuilding()
    {
        using var installation = new Installation { Meta = MetaVersion.Old };
        installation.RunFromCity(game =>
        {
            game.RestoreTheWholeChain();
            game.FollowGuideUntil("the town is quiet", () => Guide.Popup is null && game.CanClick("Stand/Play"));

            Tap(game, "Happymeter/Body/Meter");
            game.StepUntil("the tooltip is up", () => Reach.IsReachable("Tooltips/BackgroundShade"));
            Assert.False(game.CanClick("Stand/Play"));
            game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
        });
    }

    // The happiness lesson lifts the smile and the meter over its tint. A popup that came up over the lesson, as the level
    // popup does again once a purchase is done, stood under that tint with its buttons, and the guided player answered
    // the popup, tapping the tint for ever, where a player taps the smile that the lesson asks for.
    [Fact]
    public void TheGuidedPlayerAnswersTheHappinessLessonBeforeAPopupUnderItsTint()
    {
        using var installation = new Installation { Meta = MetaVersion.Old };
        installation.RunFromCity(game =>
        {
            game.Restore(count: 1);
            game.ReloadCity();
            game.StepUntil("the smile is explained", () => game.Shows("The café has made the town happier!"), 60f);
            UIService.Instance.ShowPopup("coins_info");
            game.WaitForPopup("coins_info");
            game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
            Assert.True(game.Profile.Happymeter.HasAnyProgress());
        });
    }

    // Past the last building the town says that more is to come when its spot is tapped. A second tap that reached the
    // town before the message was up brought it a second time, over the first.
    [Fact]
    public void TheTownSaysThatMoreIsToComeOnceWhenItsSpotIsTappedTwice()
    {
        using var installation = new Installation { Meta = MetaVersion.Old };
        installation.RunFromCity(game =>
        {
            game.RestoreTheWholeChain();
            game.WaitForTheEndOfTheContent();
            game.Click("Close");
            game.StepUntil("the town is quiet", () => Guide.Popup is null && game.CanClick("Stand/Play"));

            var spot = Stage.Find<EndContentBuildingView>()!.Object;
            TapRouter.Tap(spot);
            TapRouter.Tap(spot);
            game.StepFor(1f);
            Assert.Equal([EndContentBuildingView.PopupName], OpenPopups());
        });
    }

    // A developer's slow motion lasts while its key is held on a board. Let go after the level had been left, the key
    // came up where nothing listened, and the town and every level after it ran at a tenth of their pace, so that the
    // streak's warning took so long to drain its bottles that leaving a level seemed to hang.
    [Fact]
    public void SlowMotionHeldAsTheLevelIsLeftEndsWithTheLevel() =>
        Installation.Run(game =>
        {
            ShowTheGoals(game);
            game.StepUntil("the board waits for a move", () => Guide.WaitingBoard is not null);
            game.Send(InputEvent.KeyDown(Key.Backquote));
            Assert.Equal(0.1f, Time.Scale);

            game.LeaveLevel();
            game.Send(InputEvent.KeyUp(Key.Backquote));
            Assert.True(game.IsAt("city"));
            Assert.Equal(1f, Time.Scale);
        });

    // The café's edit-mode lesson holds back everything but the pencil. The guided player tapped the pencil only while it
    // was doing the tablet's tasks, so one on its way to a level stood before the lesson for ever. The lesson also begins
    // over a popup that is open already, such as the settings opened as the dialogue before it ended: its tint shades
    // that popup's close button, and the guided player, answering the settings, tapped the shade for ever. Over the shop,
    // which puts the pencil away, nothing but the shade was left, for a player as for the guided one: the lesson now
    // waits for the popups to go.
    [Theory]
    [InlineData(null, null)]
    [InlineData("Settings", SettingsButton.PopupName)]
    [InlineData("CrystalsCounter/Body/Counter/Plus", ShopPopup.PopupName)]
    public void TheGuidedPlayerOnItsWayToALevelTakesTheEditModeLesson(string? button, string? popup)
    {
        using var installation = new Installation { Meta = MetaVersion.New };
        installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            game.Profile.ShownTutorials.Add(WorldTutorials.TablesTutorialName);
            // The tablet's and the next day's lessons were had long before, as in the story, where neither runs
            // beside this one.
            WorldsManager
                .Instance.Get("cafe_story")
                .GraphState.CompletedNodes.UnionWith(["cafe.cafe_rubble.lesson", "cafe.next_day.lesson"]);
            Assert.True(game.City.TryEnterBuilding("cafe_story"));
            game.WaitForLocation("cafe_story");
            game.StepFor(3f);

            // The lesson follows the first look restored: the tables stand in theirs, whose icon edit mode shows.
            var controller = InteractivityController.Instance!;
            foreach (var id in new[] { "cafe_rubble", "cafe_tables" })
            {
                controller.SetUnlocked(id, isNew: false);
                controller.TryFindInteractiveObject(id, out var target);
                target!.SetContent(0);
            }
            game.StepFor(2f);

            if (button is not null)
            {
                Tap(game, button);
                game.WaitForPopup(popup!);
            }

            // The story runs the lesson, as after the first look restored.
            var lessons = Stage.Find<TutorialController>()!;
            var ended = false;
            lessons.Run(WorldTutorials.EditModeTutorialName, () => ended = true);
            Assert.Contains(lessons.ActiveTutorials, lesson => lesson is EditModeTutorial);

            game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
            Assert.True(ended);
            Assert.False(StateManager.Runtime.BuildingEditMode);
            Assert.True(popup is null || !game.IsOpen(popup));
        });
    }

    // A tooltip's shade stands in front of the whole screen, and a tap on it ends the tooltip. Over a board's lesson on a
    // booster, which lets only that booster be tapped, the guided player found nothing to tap and waited for ever, where a
    // player taps the shade away.
    [Fact]
    public void TheGuidedPlayerTapsATooltipAwayOverABoostersLesson() =>
        Installation.RunFromCity(game =>
        {
            game.SkipOffers();
            (game.Profile.LevelCounter, game.Profile.Lives) = (LightningLessonLevel, Profile.MaxLives);
            game.OpenLevelPopup();
            game.Click("Footer/Play");
            game.WaitForPopup("level_goals");
            // The chest is tapped as the goals go, before the lesson holds the HUD back.
            Tap(game, "HUD/Right/Chest");
            var taught = "";
            game.StepUntil(
                "the lesson asks for the lightning, the tooltip still up",
                () =>
                    (taught = Guide.WaitingBoard?.tutorialEngine.RunningStep?.uiElementName ?? "").Contains("Lightning")
            );
            // The lightning stands behind the shade, and a tooltip stays until it is tapped away: the shade is the only
            // way on, and the lesson is still waiting once it has gone.
            Assert.True(IsTooltipOpen());
            Assert.True(Reach.IsReachable("Tooltips/BackgroundShade"));
            Assert.False(Reach.IsReachable(taught));
            game.FollowGuideUntil("the tooltip is tapped away", () => !IsTooltipOpen());
            Assert.True(game.Board.tutorialEngine.IsTutorialRunning);
            game.FollowGuideUntil("the lesson is over", () => !game.Board.tutorialEngine.IsTutorialRunning);
        });

    // The debug menu previews the celebration of any building. For one still in ruins the lesson on happiness that comes
    // with it waited for a tap on the building's smile, which only a restored building shows, and held the town back;
    // and once over, the preview left the town on the building after it, where the player's icon led nowhere.
    [Fact]
    public void APreviewedCelebrationOfABuildingInRuinsLeavesOutTheLessonOnHappiness()
    {
        using var installation = new Installation { Meta = MetaVersion.Old };
        installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            var ruin = Stage.Find<CityController>()!.Config.MainFlowBuildings[1];
            Choose($"Preview whole completion for {ruin.Id}");
            game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
        });
    }

    // Edit mode keeps the coins counter in front of the popups that come up meanwhile, where a tap on it opens the shop.
    // Over the reward of a helping hand, which has no close button, the guided player took the counter and the reward's
    // button for two answers, took neither and tapped the popup's middle for ever.
    [Fact]
    public void TheGuidedPlayerTakesAHelpingHandsRewardWithTheCoinsCounterInFrontOfIt()
    {
        using var installation = new Installation { Meta = MetaVersion.Old, TimedEvents = true };
        installation.Run(game =>
        {
            game.Profile.LevelCounter = 20;
            game.Profile.HelpingHand = new() { Task = 0, Value = 30 };
            game.ReachCity();
            foreach (var (popup, answer) in TownsGreetings)
            {
                game.WaitForPopup(popup);
                game.Click(answer);
            }
            game.WaitForPopup("helping_hand");
            using var editMode = new HUDScope(show: HUDElementType.CoinsCounter, hide: HUDElementType.All);
            game.StepUntil("the counter is in front", () => game.CanClick("CoinsCounter/Body/Counter/Plus"));

            game.FollowGuideUntil("the reward is taken", () => !game.IsOpen("helping_hand"));
            Assert.False(game.IsOpen(ShopPopup.PopupName));
        });
    }

    // The developers' menu restores the old meta's café in full before its first look has told the player that coins are
    // needed, which is what brings out the play button. Back in the town, the pin stands over the café until the town
    // has celebrated it. Taken at once, it led into the café, where nothing was left to tap but the way back, which the
    // guided player took only while doing the building's tasks, and it stood there for ever.
    [Fact]
    public void TheGuidedPlayerLeavesACafeRestoredInFullBeforeThePlayButtonWasShown()
    {
        using var installation = new Installation { Meta = MetaVersion.Old };
        installation.RunFromCity(game =>
        {
            RestoreTheOldCafeInFull(game);
            Assert.False(game.Profile.PlayerSawNoCoinsPopup);

            Assert.True(game.City.TryEnterBuilding("cafe_01"));
            game.WaitForLocation("cafe_01");
            game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
        });
    }

    // The old meta brings out the play button once the player has been told that coins are needed. A player whose café,
    // bakery, fish market, lighthouse and town hall were restored without it, as the developers' menu restores them and
    // as a new player who bought coins first once did, found the town, where nothing is left to restore, offering no
    // level at all: its pin only tells that more is to come.
    [Fact]
    public void APlayerWhoNeverRanShortOfCoinsIsOfferedALevelOnceNothingIsLeftToRestore()
    {
        using var installation = new Installation { Meta = MetaVersion.Old };
        installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            game.Restore(count: 5);
            game.ReloadCity();
            game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
            Assert.False(game.Profile.PlayerSawNoCoinsPopup);
            Assert.Equal("end_content_01", game.Profile.CurrentProgressBuilding);
        });
    }

    // Back from a café restored in full, the town celebrates it once all that comes before has been shown, here the
    // town's first words. A player who dragged the town as it came into view had the celebration played where the drag
    // had left it, and the lesson on happiness then waited for a tap on a smile out of reach under the meter.
    [Fact]
    public void ACelebrationLooksAtItsBuildingAgainAfterTheTownWasDraggedAway()
    {
        using var installation = new Installation { Meta = MetaVersion.Old };
        installation.RunFromCity(game =>
        {
            game.Profile.ShownDialogs.Remove("city_intro");
            RestoreTheOldCafeInFull(game);
            game.StepUntil("the town is in view", () => !Navigator.Instance.IsLoading);
            var cafe = game.ScreenPointOf("cafe");
            game.Drag(cafe, cafe + new Vector2(1200f, 900f), frames: 2);
            game.StepUntil("the town speaks", () => game.CanClick(DialogueSkip));
            Assert.True(Vector2.Distance(cafe, game.ScreenPointOf("cafe")) > 200f);
            game.Click(DialogueSkip);
            game.StepUntil("the lesson begins", () => game.Shows("The café has made the town happier!"));

            game.FollowGuideUntil("the smile is collected", () => game.Profile.Happymeter.HasAnyProgress());
        });
    }

    /// <summary>Restores the old meta's café in full from the developers' menu and goes back to the town.</summary>
    private static void RestoreTheOldCafeInFull(HeadlessGame game)
    {
        game.WaitForQuiet();
        Assert.True(game.City.TryEnterBuilding("cafe_01"));
        game.WaitForLocation("cafe_01");
        game.StepFor(1f);
        Choose("Complete with 2nd set");
        game.FollowGuideUntil("the town is reached", () => game.IsAt("city"));
    }

    // A building that hides its whole interface for a while, as a cutscene does, offers nothing meanwhile, and then brings
    // it back piece by piece, here the way back before the play button. The guided player counted that while as looking
    // in vain, and took the way back as soon as it came.
    [Fact]
    public void TheGuidedPlayerWaitsForThePlayButtonThatComesBackAfterTheWayBack()
    {
        using var installation = new Installation { Meta = MetaVersion.Old };
        installation.RunFromCity(game =>
        {
            // The café restored in full offers nothing but the play button and the way back.
            RestoreTheOldCafeInFull(game);
            game.Profile.PlayerSawNoCoinsPopup = true;
            Assert.True(game.City.TryEnterBuilding("cafe_01"));
            game.WaitForLocation("cafe_01");
            game.FollowGuideUntil("the play button is there", () => game.CanClick("Stand/Play"));

            var stand = Reach.Targets().Find(target => Reach.IsNamed(target, "Stand/Play"))!;
            stand.SetActive(false);
            using (new HUDScope(hide: HUDElementType.All, immediately: true))
            {
                var hidden = Time.Now;
                game.FollowGuideUntil("the interface has been away a while", () => Time.Now - hidden > 6f);
            }
            game.StepUntil("the way back is there", () => game.CanClick("Back"));
            Assert.Null(Guide.NextClick());

            stand.SetActive(true);
            game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null || game.IsAt("city"));
            Assert.NotNull(Guide.WaitingBoard);
        });
    }

    // The developers' menu switches the meta while the new meta's tablet has news pending. The old meta's town, which has
    // no tablet, tried to open it on arrival and the game logged an error.
    [Fact]
    public void SwitchedToTheOldMetaWithTabletNewsPendingTheTownOpensNoTablet()
    {
        using var installation = new Installation { Meta = MetaVersion.New };
        installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            StateManager.Runtime.PendingNewTasks.Add(new TabletTask("cafe_tables", "cafe_story"));
            Choose("Old");
            game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
        });
    }

    // The town's own reset of the profile, pressed in the developers' menu while the town that the story's jump had asked
    // for was still being opened, started the player over in the old meta inside the new meta's town, which that load
    // then showed: its pin led only to the word that more is to come, and no level was ever offered. The reset now waits
    // for the place to be shown, as the menu's other resets do.
    [Fact]
    public void AProfileResetAskedForWhileTheTownOpensIsRefusedAndALevelIsOffered()
    {
        using var installation = new Installation { Meta = MetaVersion.New };
        installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            ProgressDebugMenu.CompleteGraph("city.town_hall.unlock");
            Assert.True(Navigator.Instance.IsLoading);
            Choose("Reset Profile");
            game.FollowGuideUntil("a level can be played", () => Guide.WaitingBoard is not null);
            Assert.Equal(48, game.Profile.LevelCounter);
        });
    }

    // The popup for no lives opens the shop when the crystals cannot pay for the lives, and closes by itself once the lives
    // come back. The shop that it had opened stayed, over the one that the player had open before it, as a second shop;
    // so did a shop opened again while the one that the player had just left was still closing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShopOpenedForLivesGoesWithTheirPopupWhenTheLivesComeBack(bool askedAgainAsTheShopCloses) =>
        Installation.Run(game =>
        {
            game.SkipOffers();
            game.ReachCity();
            game.WaitForQuiet();
            game.Profile.Crystals = 0;
            game.Profile.RemoveLives(Profile.MaxLives);
            UIService.Instance.ShowPopup(ShopPopup.PopupName);
            game.WaitForPopup(ShopPopup.PopupName);
            UIService.Instance.ShowPopup(NoLivesPopup.PopupName);
            game.WaitForPopup(NoLivesPopup.PopupName);
            Tap(game, "Footer/Refill");
            game.StepUntil("the shop for the lives is open", () => OpenPopups() is [_, NoLivesPopup.PopupName, _]);
            if (askedAgainAsTheShopCloses)
            {
                var left = UIService.Instance.Controller!.ActivePopups[^1].Popup;
                left.Close();
                Stage.Find<NoLivesPopup>()!.BuyClicked();
                game.StepUntil("the shop that was left has gone", () => !left.IsAlive());
                Assert.Equal([ShopPopup.PopupName, NoLivesPopup.PopupName, ShopPopup.PopupName], OpenPopups());
            }

            game.Profile.AddLives(1);
            game.StepFor(2f);
            Assert.Equal([ShopPopup.PopupName], OpenPopups());
        });

    // A booster that the player has none of brings the day's booster offer first, and its purchase once the offer has
    // gone. Another booster, tapped as soon as the closing offer let it be, showed the offer a second time, since the
    // first showing is counted only once it has gone; each tap then opened its own purchase, one over the other.
    [Fact]
    public void ABoosterTappedAsTheOfferGoesBringsNoSecondOfferNorPurchase() =>
        Installation.Run(game =>
        {
            game.Enter(LevelSteps.Hopeless(moves: 20));
            game.Profile.BoosterOffer = default;
            Tap(game, "Boosters/Lightning");
            game.WaitForPopup(BoosterOfferPopup.PopupName);
            // The first tap on its close only has the character warn.
            Tap(game, "booster_offer/Body/Stage/Panel/Close");
            Tap(game, "booster_offer/Body/Stage/Panel/Close");

            game.StepUntil("the other booster can be tapped", () => game.CanClick("Boosters/Shuffle"));
            Assert.Empty(OpenPopups());
            game.Click("Boosters/Shuffle");
            game.StepFor(3f);
            Assert.Equal([BuyBoosterPopup.PopupName], OpenPopups());
            Assert.Equal(1, game.Profile.BoosterOffer.ShownCounter);
        });

    // The developers' menu shows the day's booster offer on a press. Two presses in one frame, as a double click makes,
    // showed it twice, one over the other, and counted two showings; once it has gone, a press shows it again.
    [Fact]
    public void TheBoosterOfferPressedTwiceInTheDevelopersMenuComesOnce() =>
        Installation.Run(game =>
        {
            game.ReachCity();
            game.Profile.BoosterOffer = default;
            Choose("Show Popup");
            Choose("Show Popup");
            game.WaitForPopup(BoosterOfferPopup.PopupName);
            game.StepFor(1f);
            Assert.Single(OpenPopups(), BoosterOfferPopup.PopupName);

            // The first tap on its close only has the character warn.
            Tap(game, "booster_offer/Body/Stage/Panel/Close");
            Tap(game, "booster_offer/Body/Stage/Panel/Close");
            game.StepUntil("the offer has gone", () => !OpenPopups().Contains(BoosterOfferPopup.PopupName));
            game.StepFor(1f);
            Assert.Equal(1, game.Profile.BoosterOffer.ShownCounter);
            Choose("Show Popup");
            game.WaitForPopup(BoosterOfferPopup.PopupName);
        });

    // What the town shows a player so far on before the helping hand, and the answer to each.
    private static readonly (string Popup, string Answer)[] TownsGreetings =
    [
        ("classic_daily_reward_claimable", "Claim"),
        ("starter_pack_offer", "Close"),
        ("win_streak_event", "Close"),
    ];

    private static void Tap(HeadlessGame game, string target)
    {
        game.StepUntil($"'{target}' can be tapped", () => game.CanClick(target));
        game.Click(target);
    }

    private static bool IsTooltipOpen() => Stage.FindAll<UIController>().Exists(ui => ui.IsTooltipOpen);

    private static int Bubbles() => OpenPopups().Count(name => name == PreboosterTutorial.BubblePopup);

    private static List<string> OpenPopups() =>
        [.. Stage.FindAll<UIController>().SelectMany(ui => ui.ActivePopups).Select(popup => popup.Name)];

    /// <summary>Opens a level that cannot be won by play, as far as its goals; returns its index.</summary>
    private static int ShowTheGoals(HeadlessGame game)
    {
        game.UseLevel(LevelSteps.Hopeless(moves: 20));
        game.Profile.PlayerSawNoCoinsPopup = true;
        game.ReachCity();
        game.OpenLevelPopup();
        game.Click("Footer/Play");
        game.WaitForPopup("level_goals");
        return game.Profile.LevelCounter;
    }

    private static void Choose(string entry) =>
        DevToolsHost
            .BuildModel()
            .Tabs.SelectMany(tab => tab.Groups)
            .SelectMany(group => group.Items)
            .Single(item => item.Name == entry)
            .Action?.Invoke(null);
}
