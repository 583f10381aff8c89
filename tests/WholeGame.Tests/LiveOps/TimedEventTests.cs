using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Autoplay.Inside;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Levels;
using Zentor.Content;
using Zentor.Harness;
using Zentor.LiveOps.Events;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Levels;
using Zentor.Playtest.Sketches;
using Zentor.UI;
using Zentor.UI.Framework.Popups;
using Zentor.UI.LocationSequence;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.LiveOps;

/// <summary>The timed events as the shipped tuning has them, on the harness's clock: a Monday noon, in every window.</summary>
public sealed class TimedEventTests() : WholeGameTest(new() { Meta = MetaVersion.Old, TimedEvents = true })
{
    [Fact]
    public void TheTownGivesTheDaysGiftOnceThenTellsOfTheStreakAndAsksForAHandThatLeadsToALevel()
    {
        Installation.Run(game =>
        {
            game.Profile.LevelCounter = 20;
            var coins = game.Profile.Coins;
            game.ReachCity();
            game.WaitForPopup("classic_daily_reward_claimable");
            Assert.Equal(
                (1, 0),
                (game.Profile.ClassicDailyReward.RewardsGiven, game.Profile.ClassicDailyReward.RewardsShown)
            );
            Assert.True(game.Profile.Coins > coins, "The day's gift was not granted before it was shown.");

            game.Click("Claim");
            // A player so far on is offered the starter pack next.
            game.WaitForPopup("starter_pack_offer");
            game.Click("Close");
            game.WaitForPopup("win_streak_event");
            Assert.Equal(1, game.Profile.ClassicDailyReward.RewardsShown);
            game.Click("Close");
            game.WaitForPopup("helping_hand");
            game.Click("Footer/Button");
            game.WaitForPopup("start_level");
        });

        Installation.RunFromCity(game =>
        {
            game.StepFor(6f);
            Assert.False(game.IsOpen("classic_daily_reward_claimable"));
            Assert.Equal(1, game.Profile.ClassicDailyReward.RewardsGiven);
        });
    }

    [Fact]
    public void TheHelpingHandsRewardReachesTheCountersWhenTheTownIsLeftWithItsPopupOpen() =>
        Installation.Run(game =>
        {
            game.Profile.LevelCounter = 20;
            game.Profile.HelpingHand = new() { Task = 0, Value = 30 };
            game.ReachCity();
            game.WaitForPopup("classic_daily_reward_claimable");
            game.Click("Claim");
            // A player so far on is offered the starter pack next.
            game.WaitForPopup("starter_pack_offer");
            game.Click("Close");
            game.WaitForPopup("win_streak_event");
            game.Click("Close");
            game.WaitForPopup("helping_hand");
            Assert.True(GameResources.CoinsDisplayValue < game.Profile.Coins, "The reward was not held back.");

            game.ReloadCity();
            Assert.False(game.IsOpen("helping_hand"));
            Assert.Empty(GameResources.Stashes);
            Assert.Equal(game.Profile.Coins, GameResources.CoinsDisplayValue);
        });

    [Fact]
    public void AWinFillsTheFirstBottleAndPutsItsBoostsOnTheNextBoard() =>
        Installation.Run(game =>
        {
            game.UseLevel(OneTapWin());
            // One who has found the play button inside the café, where the old meta first shows it.
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            TakeWhatTheTownShows(game);
            game.OpenLevelPopup();
            game.EnterLevel();
            Assert.Empty(StateManager.Runtime.LevelConfig!.AutoPreboosters);
            game.PlayUntil("win");
            game.Click("Continue");
            game.FollowGuideUntil("the streak's news", () => game.IsOpen("win_streak_notification"));
            Assert.Equal(1, game.Profile.WinStreakEvent.Streak);

            TakeWhatTheTownShows(game);
            game.OpenLevelPopup();
            game.EnterLevel();
            Assert.Equal([PreboosterType.SpawnLineAndBomb], StateManager.Runtime.LevelConfig!.AutoPreboosters);
        });

    // The level's popup is read over some frames after the helping hand's main button, and what the town has still to
    // show, the day's adverts among them, must neither come up meanwhile nor be covered by it.
    [Fact]
    public void GoOnTheHelpingHandAfterAWinOpensTheLevelAloneWithTheDaysAdvertsWaiting() =>
        Installation.Run(game =>
        {
            // The hand asks for the first time on the return from the level that reaches its unlock level, and the day's
            // adverts are all still to watch.
            game.UseLevel(OneTapWin(), index: 7);
            StateManager.Persistent.DARState = new();
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            TakeWhatTheTownShows(game);
            game.OpenLevelPopup();
            game.EnterLevel();
            game.FollowGuideUntil("the return to the town", () => game.IsAt("city"));

            var (asked, opened) = (false, 0);
            for (var frame = 0; opened < 240; frame++)
            {
                Assert.True(frame < 6000, $"The level's popup never opened, at {Guide.Popup}; asked: {asked}.");
                var live = UIService.Instance.Controller!.ActivePopups.Where(entry =>
                    entry.Popup.State is not (PopupState.Closing or PopupState.Closed)
                );
                Assert.True(live.Count() <= 1, $"Open at once: {string.Join(", ", live.Select(entry => entry.Name))}");
                if (game.IsOpen("start_level"))
                    opened++;
                else if (!asked && game.IsOpen("helping_hand") && game.CanClick("Footer/Button"))
                {
                    game.Click("Footer/Button");
                    asked = true;
                }
                else if (Guide.Popup is { } popup && popup != "helping_hand" && Guide.NextClick() is { } point)
                    game.ClickAt(point);
                game.Step();
            }
            Assert.True(asked, "The helping hand never asked.");
            // The day's adverts wait for the return from a later level.
            Assert.False(game.IsOpen(DailyAdRewardPopupNew.PopupName));
            Assert.False(StateManager.Runtime.DailyAdAutomaticallyShown);
        });

    // The streak's news goes by itself and has no button: a player who taps Play, or a counter's "+", while it shows
    // is not kept waiting for it, and the tap must act rather than be lost on the news's shade.
    [Fact]
    public void ATapOnPlayWhileTheStreaksNewsShowsOpensTheLevelsPopup() =>
        Installation.Run(game =>
        {
            game.UseLevel(OneTapWin());
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            TakeWhatTheTownShows(game);
            game.OpenLevelPopup();
            game.EnterLevel();
            game.PlayUntil("win");
            game.Click("Continue");
            game.FollowGuideUntil("the streak's news", () => game.IsOpen("win_streak_notification"));

            var play = Stage.Objects().First(found => Reach.IsNamed(found, "Stand/Play"));
            game.ClickAt(play.Require<UIRect>().WorldRect.Center);
            game.StepUntil("the level's popup opens", () => game.IsOpen("start_level"));
        });

    [Fact]
    public void PastTheLastLevelTheTownNoLongerTellsOfTheStreakOfItselfButItsIconStillDoes() =>
        Installation.Run(game =>
        {
            game.Profile.LevelCounter = LevelSteps.LateLevel;
            game.Profile.PlayerSawNoCoinsPopup = true;
            game.ReachCity();
            var shown = TakeWhatTheTownShows(game);
            Assert.Contains("classic_daily_reward_claimable", shown);
            Assert.DoesNotContain("win_streak_event", shown);

            game.Click("Win Streak");
            game.WaitForPopup("win_streak_event");
        });

    /// <summary>
    /// Answers each popup of the town's sequence as the guide would, until the play button waits; gives the popups
    /// that it answered.
    /// </summary>
    private static HashSet<string> TakeWhatTheTownShows(HeadlessGame game)
    {
        var shown = new HashSet<string>();
        for (var frame = 0; !IsQuiet(game); frame++)
        {
            Assert.True(frame < 3000, $"The town never came to rest, at {Guide.Popup}.");
            if (Guide.Popup is { } popup && Guide.NextClick() is { } point)
            {
                shown.Add(popup);
                game.ClickAt(point);
            }
            game.Step();
        }
        return shown;
    }

    /// <summary>The town has shown all that it had to, and the play button waits.</summary>
    private static bool IsQuiet(HeadlessGame game) =>
        game.IsAt("city")
        && Guide.Popup is null
        && Stage.Find<LocationSequenceExecutor>() is { IsRunning: false }
        && game.CanClick("Stand/Play");

    private static M3Level OneTapWin() =>
        new Sketch("RRGYGY/GYBGYB/YBGYBG/BGYBGY/GYBGYB/YBGYBG").WithoutRefill().Collect('R', 2).Moves(3).ToLevel();
}
