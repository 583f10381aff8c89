/*
 * Plays pre-level boosts and in-level boosters through the whole game, from lock or lesson to free
 * use, purchase and stock. Each test chains several Installation runs, and what one run leaves in
 * the saved profile is where the next begins, so the runs can't be reordered. BuyThree carries the
 * purchase popup for both tests, and the closing run from the city reads the stock back from the
 * save.
 */
using Zentor.Board.Model.Boosters;
using Zentor.Content.Match;
using Zentor.PlayerData;
using Zentor.PlayerData.Levels;
using static Zentor.WholeGame.Tests.Driver.LevelSteps;

namespace Zentor.WholeGame.Tests.Levels;

public sealed class BoosterTests : WholeGameTest
{
    /// <summary>
    /// Throws while there is no level state, so it is read only once a level has been entered.
    /// </summary>
    private static int BoostersUsed => StateManager.Persistent.LevelState!.BoostersUsed;

    [Theory]
    [InlineData(PreboosterType.SpawnLineAndBomb)]
    [InlineData(PreboosterType.SpawnLightning)]
    [InlineData(PreboosterType.DoubleKites)]
    public void ABoostIsLockedThenFreeThenBoughtAndSpentOnce(PreboosterType boost)
    {
        Installation.Run(game =>
        {
            // One below the unlock index the boost is still locked: the profile owns one, yet the
            // tap on Activate must add nothing to the level's Preboosters.
            game.UseLevel(Hopeless(moves: 5), MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(boost) - 1);
            game.Profile.AddPreLevelBoosters(boost, 1);
            game.ReachCity();
            game.OpenLevelPopup();
            game.Click($"{boost}/Activate");
            Assert.Empty(StateManager.Runtime.LevelConfig!.Preboosters);
        });
        Installation.Run(game =>
        {
            game.UseLevel(Hopeless(moves: 5), MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(boost));
            game.ReachCity();
            var owned = game.Profile.TryGetPreLevelBoosterCount(boost);
            game.OpenLevelPopup();

            // A free boost cannot be switched off. The tap also ends the lesson on it, whose shade then goes from the
            // play button.
            game.Click($"{boost}/Activate");
            game.StepUntil("the lesson asks for play", () => game.CanClick("Footer/Play"));
            game.EnterLevel();
            // The free use counts as one booster used but leaves the owned count as it was. The
            // stock is then emptied and saved, because the next run has to start its purchase from
            // none.
            Assert.Equal((owned, 1), (game.Profile.TryGetPreLevelBoosterCount(boost), BoostersUsed));
            game.Profile.SpendPreLevelBoosters(boost, owned);
            UserDataManager.Instance.SaveProfile();
        });
        Installation.Run(game =>
        {
            game.UseLevel(Hopeless(moves: 5));
            game.ReachCity();
            game.OpenLevelPopup();
            game.Click($"{boost}/Buy");
            BuyThree(game, "buy_prelevel_booster");
            game.WaitForPopup("start_level");
            game.ClickWhenReady($"{boost}/Activate");

            // The choice outlives the popup.
            game.Click("Close");
            game.OpenLevelPopup();
            game.EnterLevel();
            Assert.Equal(1, BoostersUsed);
        });
        // Three bought less the one spent leaves 2.
        Installation.RunFromCity(game => Assert.Equal(2, game.Profile.TryGetPreLevelBoosterCount(boost)));
    }

    [Theory]
    [InlineData(M3BoosterKind.Shovel)]
    [InlineData(M3BoosterKind.Lightning)]
    [InlineData(M3BoosterKind.Shuffle)]
    public void ABoosterIsTaughtForFreeThenBoughtAndSpentOnce(M3BoosterKind booster)
    {
        Installation.Run(game =>
        {
            game.Profile.LevelCounter = MatchCatalog.Unlocks.GetBoosterUnlockLevelIndex(booster);
            game.SkipOffers();
            game.ReachCity();
            game.OpenLevelPopup();
            game.EnterLevel();
            game.FollowTutorial();
            Assert.False(game.Board.tutorialEngine.IsTutorialRunning);
            Assert.Equal((0, 1), (game.Profile.GetBoosterCount(booster), BoostersUsed));
        });
        Installation.Run(game =>
        {
            game.Enter(Hopeless(moves: 1));
            game.Click($"Boosters/{booster}");
            BuyThree(game, "buy_booster");

            game.ClickWhenReady($"Boosters/{booster}");
            game.TapCell((0, 0));
            // Of three bought one is spent, leaving 2, and the level's single move is still there:
            // the booster costs no move.
            Assert.Equal((2, 1, 1), (game.Profile.GetBoosterCount(booster), BoostersUsed, game.Board.GetTurnLimit));

            game.PlayUntil("pre_lose");
            game.Click("Close");
            game.WaitForPopup("retry_level");
        });
        Installation.RunFromCity(game => Assert.Equal(2, game.Profile.GetBoosterCount(booster)));
    }

    /// <summary>
    /// Expects the offer to be open or opening and returns once it has closed, so callers can click
    /// what lay beneath. Only the fact of a charge is checked, not the price.
    /// </summary>
    private static void BuyThree(HeadlessGame game, string popup)
    {
        var crystals = game.Profile.Crystals;
        game.WaitForPopup(popup);
        game.Click("Footer/Few");
        game.StepUntil("the offer closes", () => !game.IsOpen(popup));
        Assert.True(game.Profile.Crystals < crystals, "Nothing was charged.");
    }
}
