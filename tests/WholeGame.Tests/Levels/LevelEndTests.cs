/*
 * Checks what happens when a level ends: the win's coins and crystals, its advert and its booking
 * in the save, and the offers of more moves when they run out. OneTapWin and RunOutOfMoves build
 * boards that reach the one ending or the other by a single move, and WaitForMoves tells when play
 * has resumed. The profile's totals and the values GameResources displays are compared separately,
 * since the first change at the win and the second only as the reward flies.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.Board.Model.Levels;
using Zentor.Content;
using Zentor.Content.Shop;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Levels;
using Zentor.Playtest.Sketches;
using Zentor.StandIns.Adverts;

namespace Zentor.WholeGame.Tests.Levels;

public sealed class LevelEndTests : WholeGameTest
{
    [Theory]
    [InlineData(MetaVersion.New, LevelDifficulty.SuperHard, 2, 3, 152, 1)]
    [InlineData(MetaVersion.Old, LevelDifficulty.Hard, 4, 1145, 0, 23)]
    public void TheRewardIsHeldBackUntilItFlies(
        MetaVersion meta,
        LevelDifficulty difficulty,
        int bonuses,
        int coins,
        int crystals,
        int flights
    )
    {
        Installation.Meta = meta;
        Installation.Run(game =>
        {
            game.Enter(OneTapWin(difficulty, spareMoves: bonuses));
            var (coinsBefore, crystalsBefore) = (game.Profile.Coins, game.Profile.Crystals);
            game.PlayUntil("win");
            Assert.Equal((coinsBefore + coins, crystalsBefore + crystals), (game.Profile.Coins, game.Profile.Crystals));
            Assert.Equal(
                (coinsBefore, crystalsBefore),
                (GameResources.CoinsDisplayValue, GameResources.CrystalsDisplayValue)
            );

            game.Click("Continue");
            HashSet<int> shown = [];
            // Add returns false when the value was seen before, so the wait ends in the city on a
            // step that brought no new value. The starting value is in the set too: 3 coins in one
            // flight give two values, and 2 - 1 is the 1 flight expected.
            game.StepUntil("the town is back", () => !shown.Add(GameResources.CoinsDisplayValue) && game.IsAt("city"));
            Assert.Equal((flights, coinsBefore + coins), (shown.Count - 1, shown.Max()));
            Assert.Empty(GameResources.Stashes);
        });
    }

    /// <summary>
    /// The advert doubles one currency only: with the old meta 1510 coins become 3020, with the new
    /// one 152 crystals become 304 on top of the 3000 at the start, and the 3 coins stay 3.
    /// </summary>
    [Theory]
    [InlineData(MetaVersion.New, 3, 3000 + 2 * 152)]
    [InlineData(MetaVersion.Old, 2 * 1510, 3000)]
    public void AnAdvertsMultipliedRewardIsGrantedAndSaved(MetaVersion meta, int coins, int crystals)
    {
        Installation.Meta = meta;
        Installation.Run(game =>
        {
            (game.Profile.Coins, game.Profile.Crystals) = (0, 3000);
            game.Enter(OneTapWin(LevelDifficulty.SuperHard, spareMoves: 2));
            game.PlayUntil("win");
            game.ClickWhenReady("Footer/Advert");
            // The run stops with coins still in the air, so the next one finds the full reward
            // only if it was saved before they landed.
            game.StepUntil("the coins fly", () => Stage.FindByName("Flying Coin") is not null);
        });

        Installation.RunFromCity(game => Assert.Equal((coins, crystals), (game.Profile.Coins, game.Profile.Crystals)));
    }

    [Fact]
    public void TheGuidedPlayerWhoWatchesAdvertsWatchesTheWinsOnceToItsEnd()
    {
        Installation.Meta = MetaVersion.Old;
        Installation.Run(game =>
        {
            game.Profile.Coins = 0;
            game.Enter(OneTapWin(LevelDifficulty.SuperHard, spareMoves: 2));
            game.PlayUntil("win");
            var adverts = 0;
            var wasShowing = false;
            game.StepUntil(
                "the town is back",
                () =>
                {
                    // Only the step on which the overlay appears is counted, so an advert open for
                    // many steps adds one. The state is sampled before the guide's click, which
                    // may open or close it.
                    var isShowing = game.IsOpen(AdvertOverlay.PopupName);
                    adverts += isShowing && !wasShowing ? 1 : 0;
                    wasShowing = isShowing;
                    if (Guide.NextClick(watching: true) is { } point)
                        game.ClickAt(point);
                    return game.IsAt("city") && Guide.Popup is null;
                }
            );
            Assert.Equal((1, 2 * 1510), (adverts, game.Profile.Coins));
        });
    }

    [Fact]
    public void ASecondClickHurriesTheCoinsAndLosesNone()
    {
        Installation.Meta = MetaVersion.Old;
        Installation.Run(game =>
        {
            game.Enter(OneTapWin(LevelDifficulty.Hard, spareMoves: 4));
            game.PlayUntil("win");
            game.Click("Continue");
            game.StepUntil("the coins fly", () => Stage.FindByName("Flying Coin") is not null);

            game.Click("Continue");

            // Left alone, the 23 flights and the pause after them take nearly three seconds.
            game.StepUntil("the popup closes", () => !game.IsOpen("win"), timeoutSeconds: 1.2f);
            Assert.Equal(game.Profile.Coins, GameResources.CoinsDisplayValue);
            game.WaitForLocation("city");
        });
    }

    [Fact]
    public void AnAdvertAndThenAPurchaseEachBringMoreMoves() =>
        Installation.Run(game =>
        {
            RunOutOfMoves(game);
            game.ClickWhenReady("Panel/Advert");
            WaitForMoves(game, 3);

            game.PlayUntil("pre_lose");
            // With the advert's moves used up, the second offer has no advert to click, so the
            // purchase is what brings the next 5.
            Assert.False(game.CanClick("Panel/Advert"));
            var crystals = game.Profile.Crystals;
            game.Click("Footer/Buy");
            WaitForMoves(game, 5);
            Assert.Equal(crystals - ShopCatalog.Current.Moves.MovesPacks[1].Price, game.Profile.Crystals);
        });

    [Theory]
    [InlineData("Footer/Buy")]
    [InlineData("Panel/Close")]
    public void AnAdvertClosedEarlyLeavesTheOfferUsable(string button) =>
        Installation.Run(game =>
        {
            RunOutOfMoves(game);
            game.ClickWhenReady("Panel/Advert");
            game.WaitForPopup(AdvertOverlay.PopupName);
            game.Click("Advert/Close");
            // A second gives a late reward time to show before the count of moves is checked.
            game.StepFor(1f);
            Assert.Equal(0, game.Board.GetTurnLimit);

            game.Click(button);
            game.StepUntil("the offer closes", () => !game.IsOpen("pre_lose"), timeoutSeconds: 2f);
        });

    [Fact]
    public void MovesThatCannotBeAffordedAreBoughtAfterAVisitToTheShop() =>
        Installation.Run(game =>
        {
            game.Profile.Crystals = 0;
            RunOutOfMoves(game);
            game.Click("Footer/Buy");
            game.WaitForPopup("shop");
            Assert.Equal(0, game.Board.GetTurnLimit);

            game.ClickWhenReady("Small Pack/Body/Buy");
            game.WaitForPopup("test_store");
            game.Click("Row/Buy");

            // Nothing clicks Buy again: the purchase left waiting goes through once the shop has
            // brought crystals.
            WaitForMoves(game, 5);
        });

    // The winning tap's frame has the move's rules to work out: the win that it books waits for no write handed in
    // before it, and still reaches the file ahead of whatever is saved after it.
    [Fact]
    public void TheWinningTapBooksTheWinWithoutWaitingForTheDisk() =>
        Installation.Run(game =>
        {
            game.Enter(OneTapWin(LevelDifficulty.Normal, spareMoves: 2));
            var pair = ((Tap2Strategy)game.Board.GetStartegy()).Areas.First(Tap2Strategy.IsAreaMatchable);
            var point = Guide.PointOf(game.Board, pair[0].Position);
            using var release = new ManualResetEventSlim();
            // Queued ahead of the tap, this write keeps the writer busy until release is set, so a
            // save booked by the tap has to line up behind it.
            var held = SaveWriter.Default.Add(
                "held",
                _ =>
                {
                    // Not for good: a tap that waited for this write would otherwise hang the test.
                    release.Wait(TimeSpan.FromSeconds(5));
                    return WriteOutcome.Took;
                }
            );
            try
            {
                InputQueue.Current.Post(InputEvent.PointerMove(point));
                InputQueue.Current.Post(InputEvent.PointerDown(point));
                InputQueue.Current.Post(InputEvent.PointerUp(point));
                // The game's own steps wait for the background's work, the held write among it.
                game.Clock.Advance(TimeSpan.FromSeconds(game.FrameSeconds));
                game.Runtime.Step(game.FrameSeconds);

                Assert.Equal(M3GameState.TurnAnimation, game.Board.GameState);
                Assert.Equal(LevelCompletionReason.Win, StateManager.Persistent.LevelState?.Result?.Reason);
                // The step came back with the win in the state while the held write was still
                // pending, so it can't have waited for the queue.
                Assert.False(SaveWriter.Default.IsWritten(held), "the winning tap waited for the disk");
            }
            finally
            {
                // Released even when an assertion fails, so the writer isn't left waiting out its
                // five seconds, and before the event is disposed.
                release.Set();
            }

            // Memory already has the win, so the state is reloaded after the writes are done to
            // show that the file has it too.
            SaveWriter.Default.WaitUntilWritten();
            StateManager.Instance.ReloadPersistentState();
            Assert.Equal(LevelCompletionReason.Win, StateManager.Persistent.LevelState?.Result?.Reason);
        });

    /// <summary>Nothing refills the board, so each spare move is exactly one bonus of the final blow.</summary>
    private static M3Level OneTapWin(LevelDifficulty difficulty, int spareMoves)
    {
        // The two R in the corner are the whole goal, so tapping them wins and uses one move:
        // spareMoves 4 gives 5 moves, of which 4 remain as bonuses.
        var level = new Sketch("RRGYGY/GYBGYB/YBGYBG/BGYBGY/GYBGYB/YBGYBG")
            .WithoutRefill()
            .Collect('R', 2)
            .Moves(spareMoves + 1)
            .ToLevel();
        level.Difficulty = difficulty;
        return level;
    }

    private static void RunOutOfMoves(HeadlessGame game)
    {
        // A goal of 999 is out of reach in one move, so PlayUntil spends it and comes to the
        // offer.
        var level = new Sketch("RRGBYG/GB????/??????/??????/??????/YYBGBB").Collect('G', 999).Moves(1).ToLevel();
        game.Enter(level);
        game.PlayUntil("pre_lose");
    }

    /// <summary>
    /// The count must match on the player's turn, so a caller can go on playing at once.
    /// </summary>
    private static void WaitForMoves(HeadlessGame game, int moves) =>
        game.StepUntil(
            $"play goes on with {moves} moves",
            () => game.Board is { GameState: M3GameState.PlayerTurn } board && board.GetTurnLimit == moves
        );
}
