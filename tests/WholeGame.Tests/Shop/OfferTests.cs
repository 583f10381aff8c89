using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Autoplay.Inside;
using Zentor.Content.Adverts;
using Zentor.GameFlow.Match.Hud;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Profiles;
using Zentor.UI.LocationSequence;

namespace Zentor.WholeGame.Tests.Shop;

public sealed class OfferTests() : WholeGameTest(new() { Meta = Content.MetaVersion.New })
{
    // The starter pack comes once a run until its countdown is over, and the day's adverts once a run, after a level
    // from the sixth on.
    [Fact]
    public void ANewPlayerIsOfferedTheStarterPackOnceARunFromTheFourthLevelOnAndTheDaysAdvertsFromTheSixth()
    {
        Installation.Run(game =>
        {
            var shown = new List<string>();
            game.ReachCity();
            game.WinUntil(4, () => Note(game, shown));
            game.FollowGuideUntil("the town is quiet", () => Quiet(game, shown));

            Assert.Single(shown, StarterPackOfferPopup.PopupName);
            Assert.True(game.Profile.StarterPackOffer.Activated.Value);
            Assert.False(game.Profile.StarterPackOffer.Dissmissed.Value);
            if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
                game.Screenshot(Path.Combine(folder, "offers-town.png"));

            game.WinUntil(5, () => Note(game, shown));
            game.FollowGuideUntil("the town is quiet", () => Quiet(game, shown));
            Assert.Single(shown, StarterPackOfferPopup.PopupName);
            Assert.DoesNotContain(DailyAdRewardPopupNew.PopupName, shown);

            game.WinUntil(AdCatalog.LevelsBeforeAdverts, () => Note(game, shown));
            game.FollowGuideUntil(
                "the town is quiet",
                () => !game.IsOpen(DailyAdRewardPopupNew.PopupName) && Quiet(game, shown)
            );
            Assert.Single(shown, DailyAdRewardPopupNew.PopupName);

            // Not again on the way back from the next levels, though the icon still shows.
            game.WinUntil(AdCatalog.LevelsBeforeAdverts + 2, () => Note(game, shown));
            game.FollowGuideUntil("the town is quiet", () => Quiet(game, shown));
            Assert.Single(shown, DailyAdRewardPopupNew.PopupName);
            Assert.True(Stage.Find<DailyAdIcon>() is { IsVisible: true });
        });

        // Two days on, the countdown is over: the next run ends the offer without showing it.
        Installation.UtcNow += TimeSpan.FromDays(2);
        Installation.RunFromCity(game =>
        {
            game.StepFor(5f);
            Assert.False(game.IsOpen(StarterPackOfferPopup.PopupName));
            Assert.Equal(
                (true, false),
                (game.Profile.StarterPackOffer.Dissmissed.Value, game.Profile.StarterPackOffer.Bought)
            );
        });
    }

    [Fact]
    public void FromTheSixthLevelOnTheBonusesOfALevelFillTheChestBesideTheBoard()
    {
        Installation.Run(game =>
        {
            game.ReachCity();
            game.WinUntil(6);
            Assert.Equal(0, game.Profile.ZentoryChestOffer.Score);

            var (pictured, finalBlow) = (false, false);
            game.WinUntil(
                7,
                () =>
                {
                    if (Stage.Find<ZentoryChestIcon>() is not { IsActive: true, Progress: > 0.05f } chest)
                        return;
                    if (!pictured)
                    {
                        pictured = true;
                        Picture(game, "offers-chest.png");
                    }

                    // The final blow's bonuses fill the chest while the skip button is up beside it.
                    if (finalBlow || Stage.Find<ZentorMatchUI>() is not { SkipButton.IsActiveAndEnabled: true } match)
                        return;
                    finalBlow = true;
                    Picture(game, "offers-chest-final-blow.png");
                    var (skip, box) = (match.SkipButton.Object.Require<UIRect>(), chest.Object.Require<UIRect>());
                    Assert.False(skip.WorldRect.Overlaps(box.WorldRect));
                }
            );

            Assert.True(pictured && finalBlow);
            Assert.InRange(game.Profile.ZentoryChestOffer.Score, 10, ZentoryChestOffer.Instance.Config.TargetScore - 1);
        });
    }

    // Adverts start with a run's first level. A chest that filled in the last run waits for the town's return after
    // one, where its advert is ready, rather than open first thing with that half empty and never done loading.
    [Fact]
    public void AChestFilledInTheLastRunOpensAfterTheNextRunsFirstLevelWithItsAdvertReady()
    {
        Installation.Run(game =>
        {
            var chest = ZentoryChestOffer.Instance;
            game.ReachCity();
            game.WinUntil(AdCatalog.LevelsBeforeAdverts);
            game.FollowGuideUntil("the town is quiet", () => Quiet(game, []));
            chest.AddScore(ref game.Profile.ZentoryChestOffer, chest.Config.TargetScore);
            ProfileManager.Instance.Save();
        });

        // The chest's close button comes after two seconds, so a chest offered too early stands there, loading.
        Installation.RunFromCity(game =>
        {
            var (framesLoading, ready) = (0, false);
            void Look()
            {
                if (Stage.Find<ZentoryChestPopup>() is not { } chest)
                    return;
                if (chest is { AdButton.Interactable: true, AdItems.Views.Count: > 0 })
                    ready = true;
                else
                    framesLoading++;
            }

            game.WinUntil(AdCatalog.LevelsBeforeAdverts + 1, Look);
            game.FollowGuideUntil(
                "the town is quiet",
                () =>
                {
                    Look();
                    return Quiet(game, []);
                }
            );
            Assert.InRange(framesLoading, 0, 5);
            Assert.True(ready);
        });
    }

    private static void Picture(HeadlessGame game, string name)
    {
        if (Environment.GetEnvironmentVariable("ZENTOR_SCREENSHOTS") is { Length: > 0 } folder)
            game.Screenshot(Path.Combine(folder, name));
    }

    private static bool Quiet(HeadlessGame game, List<string> shown)
    {
        Note(game, shown);
        return game.IsAt("city") && Guide.Popup is null && !Stage.Find<LocationSequenceExecutor>()!.IsRunning;
    }

    private static void Note(HeadlessGame game, List<string> shown)
    {
        if (Guide.Popup is { } popup && (shown.Count == 0 || shown[^1] != popup))
            shown.Add(popup);
    }
}
