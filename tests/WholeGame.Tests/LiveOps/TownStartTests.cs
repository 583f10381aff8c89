using Quorvel.Platform.Scenes;
using Zentor.Autoplay.Inside;
using Zentor.Content;
using Zentor.DevTools.Debugging;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Worlds;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.WholeGame.Tests.City;

namespace Zentor.WholeGame.Tests.LiveOps;

/// <summary>What a returning player far into the game meets when the town opens, with the timed events on.</summary>
public sealed class TownStartTests() : WholeGameTest(new() { Meta = MetaVersion.New, TimedEvents = true })
{
    /// <summary>How long the player spends in the town: the offer's countdown runs out halfway.</summary>
    private const float StaySeconds = 60f;

    // Once its countdown is over an offer comes at every entry to the town until it is answered, but never twice in one.
    [Theory]
    [InlineData(StarterPackOfferPopup.PopupName)]
    [InlineData(RegularSalePopup.PopupName)]
    public void AnOfferWhoseCountdownEndsWhileThePlayerIsInTheTownIsShownOnceThereAndAgainAtTheNextEntry(string offer)
    {
        MakeReturningPlayer(starterPackOver: offer == RegularSalePopup.PopupName);
        Installation.Run(game =>
        {
            game.StepUntil("the offers are ready", () => RegularSaleOffer.Instance.Initialized);
            var now = GameTime.Current;
            if (offer == StarterPackOfferPopup.PopupName)
            {
                var countdown = StarterPackOffer.Instance.Config.TimerDuration;
                game.Profile.StarterPackOffer.Activate(now.AddSeconds(StaySeconds / 2 - countdown));
            }
            else
            {
                var countdown = RegularSaleOffer.Instance.Config.SaleEntities[0].TimerDuration;
                game.Profile.RegularSaleOffer = new() { ActivatedTime = now.AddSeconds(StaySeconds / 2 - countdown) };
            }

            var shown = StayInTown(game);
            Assert.Contains("classic_daily_reward_claimable", shown);
            Assert.Single(shown, offer);

            // Entering again, the player meets the offer's last call; closing it ends the offer.
            game.ReloadCity();
            shown = StayInTown(game);
            Assert.Single(shown, offer);
            Assert.False(
                StarterPackOffer.Instance.IsActive(game.Profile.StarterPackOffer)
                    || RegularSaleOffer.Instance.IsActive(game.Profile.RegularSaleOffer)
            );
        });
    }

    // A run can end with an offer's popup still open, the first time it is shown: the next run, an hour on, goes on
    // with that offer and its countdown rather than starting a fresh one.
    [Theory]
    [InlineData(StarterPackOfferPopup.PopupName)]
    [InlineData(RegularSalePopup.PopupName)]
    public void AnOfferWhosePopupWasOpenWhenTheRunEndedIsTheSameOfferInTheNextRun(string offer)
    {
        MakeReturningPlayer(starterPackOver: offer == RegularSalePopup.PopupName);
        Installation.Run(game => AnswerUntilOffered(game, offer));
        Installation.UtcNow += TimeSpan.FromHours(1);
        Installation.Run(game =>
        {
            AnswerUntilOffered(game, offer);
            var started =
                offer == StarterPackOfferPopup.PopupName
                    ? game.Profile.StarterPackOffer.Activated.Time
                    : game.Profile.RegularSaleOffer.ActivatedTime;
            Assert.True(GameTime.Current - started >= TimeSpan.FromHours(1));
        });
    }

    // Every second some countdown makes its text and its wait, a few dozen bytes; a check made in every frame that
    // allocates shows as hundreds.
    [Fact]
    public void AnIdleFrameOfTheTownWithTheStarterPackOnAllocatesAlmostNothing()
    {
        const int Frames = 120;
        MakeReturningPlayer(starterPackOver: false);
        Installation.RunFromCity(game =>
        {
            game.StepUntil("the offers are ready", () => StarterPackOffer.Instance.Initialized);
            game.Profile.StarterPackOffer.Activate(GameTime.Current);
            game.SettleTown();
            game.StepFor(2f);
            Assert.True(StarterPackOffer.Instance.IsActive(game.Profile.StarterPackOffer));

            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(Frames);
            Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, 150);
        });
    }

    /// <summary>A player at level 25, with the café and the bakery done, who comes back a day later.</summary>
    private void MakeReturningPlayer(bool starterPackOver)
    {
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            Assert.True(ProgressDebugMenu.CompleteGraph(game.City.Config.CityGraph!, "city.bakery.done").Found);
            game.Profile.LevelCounter = 25;
            if (starterPackOver)
                game.Profile.StarterPackOffer.Buy(GameTime.Current.AddDays(-10), game.Profile.SessionsCounter);
            WorldsManager.Instance.SaveAll();
            UserDataManager.Instance.SaveProfile();
        });
        Installation.UtcNow += TimeSpan.FromDays(1);
    }

    /// <summary>Answers every popup as the guide would until the offer's popup opens.</summary>
    private static void AnswerUntilOffered(HeadlessGame game, string offer)
    {
        game.FrameSeconds = 0.1f;
        game.StepUntil(
            $"\"{offer}\" is offered",
            () =>
            {
                if (game.IsOpen(offer))
                    return true;
                game.ReadOn();
                if (game.CanClick("Controls/Play") && !game.IsAt("city"))
                    game.Click("Controls/Play");
                else if (Guide.Popup is { } name && name != "helping_hand" && Guide.NextClick() is { } point)
                    game.ClickAt(point);
                return false;
            },
            timeoutSeconds: StaySeconds * 2
        );
    }

    /// <summary>Answers every popup as the guide would, short of leaving the town, and names each in the order shown.</summary>
    private static List<string> StayInTown(HeadlessGame game)
    {
        var until = GameTime.Current.AddSeconds(StaySeconds);
        var (shown, seen) = (new List<string>(), new HashSet<PopupController>());
        game.FrameSeconds = 0.1f;
        game.StepUntil(
            "the player has stayed a while",
            () =>
            {
                foreach (var open in Stage.FindAll<UIController>().SelectMany(ui => ui.ActivePopups))
                {
                    if (open.Popup is { } popup && seen.Add(popup))
                        shown.Add(open.Name);
                }
                game.ReadOn();
                if (game.CanClick("Controls/Play") && !game.IsAt("city"))
                    game.Click("Controls/Play");
                else if (Guide.Popup is { } name && name != "helping_hand" && Guide.NextClick() is { } point)
                    game.ClickAt(point);
                return GameTime.Current > until;
            },
            timeoutSeconds: StaySeconds * 2
        );
        return shown;
    }
}
