/*
 * Follows the count of lives and the 25-minute countdown to the next one, through a loss, through
 * time spent with the game closed and through a bought refill. The tests move the clock by hand
 * and compare the stored profile with the text on screen. Five lives are full.
 */
using Quorvel.Platform.Scenes;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.Playtest.Sketches;
using Zentor.UI.Hud.Counters;

namespace Zentor.WholeGame.Tests.Shop;

public sealed class LivesTests : WholeGameTest
{
    [Fact]
    public void ALossAtFullLivesStartsTheCountdown() =>
        Installation.Run(game =>
        {
            // One move cannot collect 999, so the level is sure to be lost.
            game.UseLevel(new Sketch("RRGB/GBYG/BYGB/YYBB").Collect('G', 999).Moves(1).ToLevel());
            game.ReachCity();
            game.OpenLevelPopup();
            game.EnterLevel();
            game.PlayUntil("pre_lose");
            game.Click("Close");
            game.StepUntil("a life is lost", () => game.Profile.Lives == 4);
            // Read before any further step, because the countdown's start must equal this moment
            // exactly and not the later return to the town.
            var lostAt = GameTime.Current;

            game.WaitForPopup("retry_level");
            game.Click("Close");
            game.WaitForLocation("city");
            Assert.Equal(lostAt, game.Profile.LifeRestoreTimerStarted);

            // The level shown counts as far along, so the town first points the way into the café.
            game.StepUntil("the way in is pointed out", () => game.WayIn is not null);
            game.FollowTheWayIn();

            // The counter is out of sight at the moment of the loss, so the clock is turned back to read it.
            GameTime.CheatedTime = lostAt - GameTime.Current;
            Stage.Find<LivesCounter>()!.RefreshView();
            Assert.Contains("25:00", game.VisibleTexts());

            // The clock stands at the loss again, so this advances it by 60 seconds, and 25:00
            // becomes 24:00.
            game.Clock.Advance(lostAt.AddSeconds(60) - GameTime.Current);
            Stage.Find<LivesCounter>()!.RefreshView();
            Assert.Contains("24:00", game.VisibleTexts());
        });

    [Fact]
    public void LivesComeBackWhileTheGameIsClosed()
    {
        Installation.RunFromCity(game =>
        {
            game.Profile.RemoveLives(3);
            UserDataManager.Instance.SaveProfile();
        });

        // Two lives were left. 3100 seconds hold two full waits of 1500, giving four lives, and
        // 100 seconds of the third, leaving 1400, or 23:20. The short time played takes that just
        // below, hence the prefix 23:1.
        Installation.UtcNow += TimeSpan.FromSeconds(3100);
        Installation.RunFromCity(game =>
        {
            game.StepFor(0.5f);
            Assert.Equal(4, game.Profile.Lives);
            Assert.Contains(game.VisibleTexts(), text => text.StartsWith("23:1", StringComparison.Ordinal));
        });
    }

    [Fact]
    public void WithNoLifeThePlayButtonSellsARefillAndGoesOn() =>
        Installation.RunFromCity(game =>
        {
            game.Profile.RemoveLives(Profile.MaxLives);
            game.ClickWhenReady("Stand/Play");
            game.WaitForPopup("no_lives");
            Assert.Contains("24:59", game.VisibleTexts());

            game.Click("Refill");
            // No second click on Play is needed: the refill itself leads on to the level's popup.
            game.WaitForPopup("start_level");
            Assert.Equal((5, 2400), (game.Profile.Lives, game.Profile.Crystals));
        });
}
