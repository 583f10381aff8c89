using System.Globalization;
using Quorvel.Locales;
using Quorvel.Platform.UI;
using Zentor.Content.Tests.Offers;
using Zentor.Content.Tests.Shop;
using Zentor.LiveOps.Buying;
using Zentor.LiveOps.Events;
using Zentor.LiveOps.Offers;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;

namespace Zentor.Content.Tests.UI;

/// <summary>
/// A popup that counts down stands open while the player thinks, and every one of its frames asks for the time left:
/// those frames must not make a new text each, but still show every second go by, in either language.
/// </summary>
public sealed class CountdownPopupTests
{
    private const int Frames = 600;

    public static TheoryData<string, string> Popups =>
        new()
        {
            { NoLivesPopup.PopupName, "en" },
            { RegularSalePopup.PopupName, "ru" },
            { WeeklyRewardPopup.ClaimablePopupName, "en" },
            { EventsUtility.HelpingHandPopupName, "ru" },
            { EventsUtility.WinStreakPopupName, "en" },
        };

    [Theory]
    [MemberData(nameof(Popups))]
    public void AnOpenCountdownShowsEverySecondAndMakesNoTextInBetween(string name, string locale) =>
        Isolated.Run(() =>
        {
            using var ui = ShopGame.Start();
            Localization.Instance.SetLocale(locale);
            UIGame.Profile.RemoveLives(Profile.MaxLives);
            var popup = ui.Open(name, ArgsOf(name));
            var timer = TimerOf(popup);
            // Whatever a popup's first seconds make once (its pictures, its clips' first frames) is left out.
            ui.Game.StepFor(2f);

            var (shownBefore, startedAt, texts) = (timer.Text, GameTime.Current, 0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < Frames; frame++)
            {
                var shown = timer.Text;
                ui.Game.Step();
                texts += ReferenceEquals(shown, timer.Text) ? 0 : 1;
            }
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;

            Assert.Equal(PopupState.Shown, popup.State);
            var passed = GameTime.Current - startedAt;
            Assert.Equal(Left(shownBefore) - passed, Left(timer.Text));
            // The clock counts in whole seconds, and each one gone shows.
            Assert.Equal((int)passed.TotalSeconds, texts);
            // They made 325 to 910 B a frame when each frame wrote its text anew; a bare scene makes about 12.
            Assert.True(perFrame < 100, $"\"{name}\" made {perFrame:0.#} B a frame");
        });

    // The countdowns read hours, minutes and seconds; a day, where there is one, stands before them.
    private static TimeSpan Left(string text) =>
        TimeSpan.ParseExact(
            text[(text.LastIndexOf(' ') + 1)..],
            ["hh\\:mm\\:ss", "mm\\:ss"],
            CultureInfo.InvariantCulture
        );

    private static Label TimerOf(PopupController popup) =>
        popup switch
        {
            NoLivesPopup lives => lives.TimerText,
            PackOfferPopup offer => offer.TimerText,
            WeeklyRewardPopup calendar => calendar.TimerText,
            WinStreakEventPopup streak => streak.Timer,
            HelpingHandPopup helping => helping.Timer.Require<Label>(),
            _ => throw new ArgumentException($"{popup.GetType().Name} has no countdown"),
        };

    private static PopupArgs ArgsOf(string name) =>
        name == RegularSalePopup.PopupName ? OfferPopupTests.Arguments.Sale() : StrayTapTests.ArgsOf(name, () => { });
}
