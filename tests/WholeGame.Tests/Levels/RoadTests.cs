/*
 * Follows a player's road between town and level: winning, losing, retrying, leaving, being killed
 * midway, and what the level popup and the play button offer. Tests about the save close one
 * Installation run and read the result in another; the rest watch a single run. Where a test
 * sketches its own level, the board is shaped so that few moves lead to the wanted state, and Lose
 * plays an entered level as far as its retry popup.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Levels;
using Zentor.GameFlow.Match;
using Zentor.GameFlow.Match.Hud;
using Zentor.GameFlow.Match.Pets;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Levels;
using Zentor.Playtest.Sketches;
using Zentor.UI.Flying;
using static Zentor.WholeGame.Tests.Driver.LevelSteps;

namespace Zentor.WholeGame.Tests.Levels;

public sealed class RoadTests : WholeGameTest
{
    [Fact]
    public void ANewPlayerWinsTheFirstLevelAndKeepsTheProgress()
    {
        Installation.RunFromCity(game =>
        {
            game.OpenLevelPopup();
            game.EnterLevel();
            game.FollowTutorial();

            // In the order in which the player first meets them.
            List<string> seen = [];
            // The callback looks again and again while the level is played, so only the first
            // sighting is kept and the list shows the order of first appearances.
            void See(string what)
            {
                if (!seen.Contains(what))
                    seen.Add(what);
            }

            game.WinUntil(
                levelsWon: 1,
                () =>
                {
                    if (Stage.Find<ZentorMatchUI>() is { SkipButton.Object.ActiveInHierarchy: true })
                        See("the final blow");
                    if (game.IsOpen("win"))
                        See("the win popup");
                    if (game.IsOpen("win") && Stage.FindByName("Flying Coin") is not null)
                        See("a reward in flight");
                    // The counter is behind the profile as soon as the win is booked, so without
                    // the first condition this would be noted ahead of the flight.
                    if (seen.Contains("a reward in flight") && GameResources.CoinsDisplayValue < game.Profile.Coins)
                        See("the coins held back until they land");
                }
            );
            Assert.Equal(
                ["the final blow", "the win popup", "a reward in flight", "the coins held back until they land"],
                seen
            );
            game.StepUntil("the play button offers the next level", () => game.VisibleTexts().Contains("Level 2"));
            Assert.Equal(game.Profile.Coins, GameResources.CoinsDisplayValue);
            Assert.Null(StateManager.Persistent.LevelState);
        });

        Installation.RunFromCity(game =>
        {
            Assert.Equal((1, 3, 5), (game.Profile.LevelCounter, game.Profile.Coins, game.Profile.Lives));
            Assert.True(game.Profile.Crystals >= 3050, "The crystals of the win were lost.");
        });
    }

    [Fact]
    public void ALossCostsALifeAndOffersARetryThatPlays() =>
        Installation.Run(game =>
        {
            game.Enter(Hopeless(moves: 1));
            Lose(game);
            Assert.Equal(4, game.Profile.Lives);

            game.EnterLevel("Footer/Retry");
            // The retry counts as a second start and a second attempt within the level state.
            Assert.Equal(
                (2, 2),
                (StateManager.Persistent.LevelState!.Starts, StateManager.Persistent.LevelState.Attempt)
            );
            Lose(game);

            game.Click("Close");
            game.WaitForLocation("city");
            // Two losses take 5 lives to 3, and the level counter stays where it was.
            Assert.Equal((3, LateLevel), (game.Profile.Lives, game.Profile.LevelCounter));
        });

    /// <summary>
    /// A level killed untouched costs nothing. After one tap the next run shows 4 lives instead of
    /// 5, and Exit as the reason.
    /// </summary>
    [Theory]
    [InlineData(false, 5, LevelCompletionReason.None)]
    [InlineData(true, 4, LevelCompletionReason.Exit)]
    public void AGameKilledInALevelCostsALifeOnlyAfterAMove(bool moved, int lives, LevelCompletionReason reason)
    {
        Installation.Run(game =>
        {
            game.Enter(Hopeless(moves: 5));
            if (moved)
                game.TapCell((0, 0));
        });

        Installation.RunFromCity(game =>
            Assert.Equal((lives, reason), (game.Profile.Lives, StateManager.Runtime.LastCompletionReason))
        );
    }

    /// <summary>
    /// Unlike a killed game, a quit after a move is confirmed by a click and recorded as Lose;
    /// before the first move it goes straight to the city and keeps all 5 lives.
    /// </summary>
    [Theory]
    [InlineData(false, 5, LevelCompletionReason.None)]
    [InlineData(true, 4, LevelCompletionReason.Lose)]
    public void LeavingIsFreeBeforeTheFirstMove(bool moved, int lives, LevelCompletionReason reason) =>
        Installation.Run(game =>
        {
            game.Enter(Hopeless(moves: 5));
            if (moved)
                game.TapCell((0, 0));

            game.Board.RequestLevelQuit();
            if (moved)
                game.ClickWhenReady("Footer/Quit");
            game.WaitForLocation("city");
            Assert.Equal((lives, reason), (game.Profile.Lives, StateManager.Runtime.LastCompletionReason));
        });

    [Theory]
    [InlineData(false, "31")]
    [InlineData(true, "47")]
    public void TheLevelPopupOffersTheLevelAsItIsAtTheClick(bool changedAfterReadingAhead, string goal) =>
        Installation.Run(game =>
        {
            // Only the goal differs between the two levels, so the number on the popup tells which
            // one it read.
            static M3Level Collecting(int count) =>
                new Sketch("RRGBYG/GB..../....../....../....../YYBGBB").Collect('G', count).Moves(9).ToLevel();

            game.UseLevel(Collecting(31));
            game.ReachCity();
            // Time in the town for the level to be read ahead; a change made after that must still
            // reach the popup.
            game.StepFor(1.5f);
            if (changedAfterReadingAhead)
                game.UseLevel(Collecting(47));

            game.OpenLevelPopup();
            Assert.Equal(goal, game.VisibleTexts().Single(text => text is "31" or "47"));
        });

    [Fact]
    public void WhatWasFoundAheadOpensTheLevelPopupOnceOnly() =>
        Installation.Run(game =>
        {
            game.UseLevel(new Sketch("RRGBYG/GB..../....../....../....../YYBGBB").Collect('G', 31).ToLevel());
            game.ReachCity();
            game.StepFor(1.5f);
            game.OpenLevelPopup();
            game.Click("Close");
            game.StepUntil("the popup has closed", () => !game.IsOpen("start_level"));

            // The level kept for later requests, changed in place before the popup opens again.
            var kept = ZentorMatchManager.LevelsManager.GetLevelAsync("default", LateLevel).Result!;
            kept.FirstTier = new Sketch("RRGBYG/GB..../....../....../....../YYBGBB")
                .Collect('G', 47)
                .ToLevel()
                .ToModel()
                .FirstTier;

            game.OpenLevelPopup();
            // A popup that reused what the first opening was built from would still say 31.
            Assert.Equal("47", game.VisibleTexts().Single(text => text is "31" or "47"));
        });

    [Fact]
    public void TapsWhileARewardFliesOpenNothingAndTheFirstAfterItOpensTheLevel() =>
        Installation.RunFromCity(game =>
        {
            // A flight already under way would blur the moment when the coin lands, so the town
            // must be quiet first.
            game.StepUntil("the town is quiet", () => Stage.Find<FlyingObjectMotor>() is null);
            var coin = new SceneObject("Coin").Add<UIRect>().Object;
            Stage.Find<FlyingObjectsDispatcher>()!.Spawn(coin, ItemType.Coins);

            game.ClickWhenReady("Stand/Play");
            game.Step();
            game.Click("Stand/Play");
            game.StepUntil("the coin lands", () => Stage.Find<FlyingObjectMotor>() is null);
            // Both taps came before the landing; had either been kept for later, the level popup
            // could be open now.
            Assert.False(game.IsOpen("start_level"));

            game.Click("Stand/Play");
            game.WaitForPopup("start_level");
        });

    [Fact]
    public void PastTheLastLevelThereIsNothingToPlay() =>
        Installation.RunFromCity(game =>
        {
            // No level is put in place with UseLevel here, so the counter at LateLevel points past
            // the last one.
            game.Profile.LevelCounter = LateLevel;
            game.SkipOffers();
            game.ClickWhenReady("Stand/Play");
            game.WaitForPopup("no_levels");
        });

    [Theory]
    [InlineData(PetType.Dog)]
    [InlineData(PetType.Snail)]
    [InlineData(PetType.Cat)]
    public void AChargedPetStrikesTheBoard(PetType pet) =>
        Installation.Run(game =>
        {
            // The remainder below keeps the difficulty within 0 to 2 whatever the pet's number,
            // and the goal of 999 keeps the level from being won before the strike.
            var level = new Sketch("-R-R-R-R/GGBBYYGG/BBYYGGBB/YYGGBBYY/GGBBYYGG/BBYYGGBB/RRxxxxRR")
                .Collect('G', 999)
                .ToLevel();
            (level.AssignedCharacter, level.Difficulty) = ((int)pet, (LevelDifficulty)((int)pet % 3));
            game.Enter(level);

            // The cell is clicked once only; that single tap must be enough to make the pet
            // strike.
            game.ClickAt(game.Board.M3Camera.WorldToScreen(game.Board.GenerateScorePosition(0, 0)).XY);
            game.StepUntil("the pet strikes", () => Stage.FindByName($"{pet} Strike") is not null);
            game.Settle();
        });

    [Fact]
    public void ALaterTierBringsItsOwnMovesAndAnUnchargedPet() =>
        Installation.Run(game =>
        {
            // Tapping the two R completes the first tier with 8 of its 9 moves unused, so the 4
            // checked below can only come from the second tier, as can the goal of 999.
            var level = new Sketch("-RRGYG/GYBGYB/YBGYBB")
                .Collect('R', 2)
                .Moves(9)
                .ToLevel(new Sketch("RRGBYG/GB..../YYBGBB").Collect('G', 999).Moves(4));
            level.AssignedCharacter = (int)PetType.Dog;
            game.Enter(level);

            game.TapCell((0, 0));
            game.StepFor(1f);

            var panel = Stage.Find<InfoPanel>()!;
            // Tier counts from zero, so 1 is the second.
            Assert.Equal((1, 4), (StateManager.Persistent.LevelState!.Tier, game.Board.GetTurnLimit));
            Assert.Equal(("4", 0f), (panel.MovesCounter.Text, panel.UIRect.AnchoredPosition.X));
            Assert.Equal(0f, panel.Progress!.FillAmount, tolerance: 0.01f);
            Assert.Contains("999", game.VisibleTexts());
        });

    /// <summary>
    /// Closing the offer of more moves is what makes the loss final; on return the retry popup is
    /// open, ready for Retry or Close.
    /// </summary>
    private static void Lose(HeadlessGame game)
    {
        game.PlayUntil("pre_lose");
        game.Click("Close");
        game.WaitForPopup("retry_level");
    }
}
