/*
 * Runs the city's HUD in a headless game and checks what a player would see and be able to click:
 * counters, hiding scopes, item flights, edit mode, tutorials and tooltips. Each test wraps its
 * body in Isolated.Run, because the profile, the stage and the runtime state are reached through
 * statics. Inside, it builds a UIGame, usually through InCity, changes the profile or opens
 * something, steps the game so that animations and layout catch up, and then reads texts,
 * rectangles or clickability. The UIGame is declared first with using, so it outlives any later
 * using variable in the same body.
 */
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.City.Buildings;
using Zentor.Content.Events;
using Zentor.Content.UI;
using Zentor.Content.UI.Hud;
using Zentor.GameFlow.Match;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Levels;
using Zentor.UI.Flying;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Hud;
using Zentor.UI.Hud.Buildings;
using Zentor.UI.Hud.Counters;
using Zentor.UI.Texts;
using Zentor.UI.Tutorials;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.Tests.UI;

public sealed class CityHudTests
{
    [Fact]
    public void TheHudFitsInEveryLayout() =>
        Isolated.Run(() =>
        {
            // The HUD is filled with wide values before measuring, a six-digit coin count and a
            // four-digit level, so that a layout which holds short numbers alone fails here.
            using var ui = InCity();
            UIGame.Profile.Coins = 124500;
            Stage.Find<PlayButtonController>()!.CustomLevel = 1024;
            Stage.Find<LocationProgressBar>()!.SetProgress(0.5f, 0.75f, immediately: true);
            ui.Game.StepFor(1.1f);

            ui.Game.CheckLayouts("hud", () => ui.Root.Object);
            // The Russian text shows that the layout pass changes language and that the level
            // label is written again in it, with the custom level 1024 kept.
            Assert.Contains("Уровень 1024", ui.Game.VisibleTexts());
        });

    [Fact]
    public void AScopeThatShowsTheCoinsAndHidesAllLeavesOnlyThatCounter() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            UIGame.Profile.Coins = 777;
            ui.Game.StepFor(0.5f);
            // Taken after the coin counter has settled on 777, so the comparison at the end checks
            // that disposing the scope brings back the same texts in the same order.
            var before = ui.Game.VisibleTexts();

            // CoinsCounter is named in show while All is named in hide, so the test fixes the
            // precedence: an element shown by name wins over hiding everything.
            using (new HUDScope(show: HUDElementType.CoinsCounter, hide: HUDElementType.All))
            {
                ui.Game.StepFor(0.5f);
                ui.Game.KeepPicture("hud-coins-only");
                Assert.Equal(["777"], ui.Game.VisibleTexts());
                Assert.False(ui.Game.CanClick("Play"));
                // The shown counter must also have its canvas at sorting order 100 while the scope
                // lasts, so being visible is not enough to pass.
                Assert.Equal(100, ui.Root.Hud.HUDElements[HUDElementType.CoinsCounter]!.Require<Canvas>().SortingOrder);
            }

            ui.Game.StepFor(0.5f);
            Assert.Equal(before, ui.Game.VisibleTexts());
            Assert.True(ui.Game.CanClick("Play"));
        });

    /// <summary>
    /// Reversing a half-finished slide must start the opposite animation from the mirrored point.
    /// If the button is 0.4 of the way through showing, hiding has to begin at 0.6; starting at 0
    /// would make it jump.
    /// </summary>
    [Fact]
    public void AnElementHiddenAtOnceSlidesBackAndTurnsRoundWithoutAJump() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            var play = ui.Root.Hud.HUDElements[HUDElementType.PlayButton]!;
            // Hiding is immediate but the reset is not, so Play is unclickable without a single
            // step, while disposing the scope starts an animated return that can be caught midway.
            var scope = new HUDScope(hide: HUDElementType.All, immediately: true, resetImmediately: false);
            Assert.False(ui.Game.CanClick("Play"));

            scope.Dispose();
            ui.Game.StepFor(0.1f);
            var shownSoFar = play.HUDElementAnimator!.GetState(HUDElement.ShowAnim)!.NormalizedTime;
            // The inner scope ends as soon as the assertion is done, with no step in between. The
            // button therefore turns round a second time, and the half second that follows must
            // bring it fully back.
            using (new HUDScope(hide: HUDElementType.All))
                Assert.Equal(1f - shownSoFar, play.HUDElementAnimator.GetState(HUDElement.HideAnim)!.NormalizedTime, 3);

            ui.Game.StepFor(0.5f);
            Assert.True(ui.Game.CanClick("Play"));
            // Checks the animated body rather than the element itself: after all the reversals it
            // must rest at exactly zero, with no leftover offset.
            Assert.Equal(Vector2.Zero, play.Object.Find(UIClips.Body)!.Require<UIRect>().AnchoredPosition);
        });

    [Fact]
    public void TheLivesCounterFollowsTheProfile() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            var lives = Stage.Find<LivesCounter>()!;
            (string, string, bool) Reading()
            {
                // The view is refreshed by hand, so a reading reflects the profile at that moment
                // without stepping the game.
                lives.RefreshView();
                return (lives.LivesText.Text, lives.TimerText.Text, lives.AddLivesButton!.ActiveSelf);
            }

            Assert.Equal(("5", "Full", false), Reading());
            UIGame.Profile.RemoveLives(5);
            // A life takes 25 minutes, or 1500 seconds, to return: with 100 seconds gone, 1400
            // remain, which reads 23:20.
            UIGame.Profile.LifeRestoreTimerStarted = GameTime.Current.AddSeconds(-100);
            Assert.Equal(("0", "23:20", true), Reading());
            // Moving the game's UTC clock a day ahead must leave the countdown alone, so a changed
            // device date earns no lives.
            ui.Game.Clock.UtcNow += TimeSpan.FromDays(1);
            Assert.Equal(("0", "23:20", true), Reading());
            // 1600 seconds is 100 past the full wait. The text must stop at 00:00 instead of going
            // negative, and refreshing the view must not grant the life by itself.
            UIGame.Profile.LifeRestoreTimerStarted = GameTime.Current.AddSeconds(-1600);
            Assert.Equal(("0", "00:00", true), Reading());
            // The same countdown after another text in between is written again.
            UIGame.Profile.TryRefillLives();
            Assert.Equal(("5", "Full", false), Reading());
            UIGame.Profile.RemoveLives(5);
            UIGame.Profile.LifeRestoreTimerStarted = GameTime.Current.AddSeconds(-1600);
            Assert.Equal(("0", "00:00", true), Reading());
            // 26 hours reads as one day and two hours. Infinite lives replace the number with a
            // sprite and hide the add button, although the stored lives were just brought to zero.
            UIGame.Profile.AddInfinityLivesDuration(TimeSpan.FromHours(26));
            Assert.Equal(("<sprite name=infinity>", "1d 02:00:00", false), Reading());
            ui.Game.KeepPicture("hud-infinite");
        });

    [Fact]
    public void CoinsFlyToTheirHiddenCounterWhichRollsUpWhenTheyLand() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            var counter = Stage.Find<CoinsCounter>()!;
            var (before, coins) = (counter.Count, new Item(ItemType.Coins, 500));
            using var hidden = new HUDScope(hide: HUDElementType.All, immediately: true);
            // The profile receives the 500 coins at once, but the stash holds them back from the
            // counter until the flight's callback releases it. Stashing comes before the profile
            // changes, so the counter has no moment in which to show the new total early.
            var stash = GameResources.Stash(coins);
            UIGame.Profile.Coins += coins.Value;
            var view = ItemIcon().Instantiate(ui.Controller.PopupContainer);
            view.Setup(coins);

            var motor = ui.Root.Dispatcher.Spawn(view.Object, ItemType.Coins);
            motor.FlewCallback = () => GameResources.Unstash(stash);
            ui.Game.StepFor(0.9f);
            ui.Game.KeepPicture("city-hud-flight");
            // Still in the air after 0.9 seconds, so the counter must show the old amount.
            Assert.Equal(before, counter.Count);

            // Landing and the end of the flight are separate moments: the position is compared
            // while the motor still exists, and the total once it is gone and the roll-up is due
            // to be complete.
            ui.Game.StepUntil("the coins land", () => motor.FinishedFlying);
            var emblem = counter.Object.Find(HudWidgets.EmblemName)!;
            Assert.True(Vector3.Distance(emblem.Position, motor.Object.Position) < 1f);
            ui.Game.StepUntil("the flight is over", () => !motor.IsAlive());
            Assert.Equal(before + 500, counter.Count);
            // The dispatcher's container must be empty afterwards, or every reward would leave an
            // object behind.
            Assert.Empty(ui.Root.Dispatcher.Container.Children);
        });

    [Fact]
    public void EditModeKeepsOnlyItsOwnButton() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            var edit = Stage.Find<EditModeButtonController>()!;
            // The button starts out locked, and the refresh is immediate so that its absence can
            // be checked without waiting for an animation.
            UIGame.Profile.EditModeUnlocked = false;
            edit.Refresh(immediately: true);
            Assert.False(ui.Game.CanClick("Edit"));

            // Entering edit mode has to bring the Edit button into view, since the click below is
            // the way out, and has to take Play away.
            edit.EnableEditMode();
            ui.Game.StepFor(0.5f);
            Assert.Equal((true, false), (StateManager.Runtime.BuildingEditMode, ui.Game.CanClick("Play")));

            ui.Game.Click("Edit");
            ui.Game.StepFor(0.5f);
            Assert.Equal((false, true), (StateManager.Runtime.BuildingEditMode, ui.Game.CanClick("Play")));
        });

    [Fact]
    public void TheGiftFliesToTheMiddleOfTheScreen() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            var bar = Stage.Find<LocationProgressBar>()!;
            var flight = bar.StartRoutine(bar.FlyGiftRountine());
            // The flying object is looked up before any step, so the routine must spawn it as soon
            // as it starts. Keeping the reference lets the test read where it ended up.
            var gift = Stage.Find<FlyingObjectMotor>()!.Object;

            ui.Game.StepUntil("it arrives", () => flight.IsDone, timeoutSeconds: 1f);

            Assert.False(bar.GiftBox.ActiveSelf);
            // The middle is that of a 1280 by 720 screen, with a tolerance of one unit.
            Assert.True(Vector2.Distance(new Vector2(640f, 360f), gift.Position.XY) < 1f);
        });

    [Fact]
    public void ATutorialTalksAndPointsWithoutCatchingClicks() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            var play = Stage.Find<PlayButtonController>()!;
            // Play is highlighted and carries both pointing effects before any bubble opens, so
            // the later click check covers the effects as well as the overlay.
            ui.Controller.Highlighter.Highlight(play.Object);
            TutorialResources.Instance.ClickEffect.Instantiate(play.Object);
            TutorialResources.Instance.ArrowEffect.Instantiate(play.TooltipRect.Object);
            ui.Game.StepFor(0.3f);

            foreach (var position in Enum.GetValues<TutorialPopup.BubblePosition>())
            {
                // A function rather than a value, so that the popup check can build fresh
                // arguments whenever it opens the popup.
                PopupArgs Args() =>
                    new PopupArgs().Add("text", "themes/hard").Add("position", position).Add("overlay", true);
                ui.CheckPopup("tutorial_popup", Args, $"tutorial-{position}");
            }
            // With the overlay on, the highlighted Play button must still take clicks while
            // Settings, which is not highlighted, must not.
            Assert.Equal((true, false), (ui.Game.CanClick("Play"), ui.Game.CanClick("Settings")));

            ui.Controller.Highlighter.ResetHighlight(0f);
            // Opened without arguments, the tinted popup has to fall back to showing three dots.
            ui.CheckPopup("tutorial_popup_tinted");
            Assert.Contains("...", ui.Game.VisibleTexts());
        });

    // The speaker stands out over the top of the bubble's card: at no size may either lie over a counter or a button.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    public void ALessonsBubbleAndItsSpeakerCoverNoneOfTheHud(int width, int height) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() =>
            {
                // Event icons and building controls are added so that the bubble is measured
                // against a crowded HUD.
                var hud = new CityHud().WithBuildingControls();
                EventIcons.AddTo(hud);
                return hud.Root;
            });
            ui.Game.Runtime.Resize(width, height);
            ui.Game.StepFor(2f);
            // Overlaps are gathered over all bubble positions and asserted once at the end, so a
            // failure lists each collision with its rectangles instead of stopping at the first.
            List<string> covered = [];
            foreach (var position in Enum.GetValues<TutorialPopup.BubblePosition>())
            {
                // The previous position's bubble is closed at once; the lookup below uses Single
                // and throws if two popups are active.
                ui.Controller.CloseAll(immediately: true);
                ui.Open("tutorial_popup", TutorialPopup.Args("themes/hard", position));
                ui.Game.StepFor(1f);
                ui.Game.KeepPicture($"lesson-{position}-{width}x{height}");
                var bubble = Stage.FindAll<TutorialPopup>().Single(popup => popup.Object.ActiveInHierarchy);
                // Active images under the card are measured one by one, because the speaker
                // reaches beyond the card's own rectangle.
                var parts = bubble
                    .Card!.Object.SelfAndDescendants()
                    .Where(part => part.ActiveInHierarchy && part.Get<Image>() is not null)
                    .Select(part => (part.Name, part.Require<UIRect>().WorldRect))
                    .ToList();
                foreach (var element in Stage.FindAll<HUDElement>())
                {
                    // Elements that are inactive or hidden by the HUD take up no visible room, so
                    // a bubble may lie over them.
                    if (!element.Object.ActiveInHierarchy || !element.IsShown)
                        continue;
                    var rect = element.Require<UIRect>().WorldRect;
                    foreach (var (name, part) in parts.Where(part => part.WorldRect.Overlaps(rect)))
                        covered.Add($"{position}: {name} over {element.Object.Name} {rect} / {part}");
                }
            }
            Assert.True(covered.Count == 0, string.Join("\n", covered));
        });

    [Fact]
    public void TooltipsStayOnScreenAndLetTheDismissingClickThrough() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            const string Hint = "Win levels to earn coins, and spend them on restoring the town's seafront.";
            var settings = Stage.Find<SettingsButton>()!.Require<UIRect>();
            var above = ui.Controller.ShowTooltip(
                new(Stage.Find<PlayButtonController>()!.TooltipRect),
                "Play!",
                "default"
            );
            var below = ui.Controller.ShowTooltip(new(settings), Hint, "top_bar");
            var clicks = 0;
            // The button sits on the HUD itself, outside both tooltips, so clicking it is also a
            // click elsewhere that should dismiss them.
            var button = BlueButton("common/ok").Instantiate(ui.Root.Hud.Object);
            button.Clicked += () => clicks++;
            ui.Game.StepFor(0.5f);
            ui.Game.KeepPicture("tooltips");
            Assert.Empty(ui.Game.ClippedLabels());

            ui.Game.ClickAt(button.Object.Position.XY);
            ui.Game.StepFor(0.5f);

            // One click does both jobs: the two tooltips are gone and the button has counted
            // exactly one press, neither swallowed nor doubled.
            Assert.Equal((false, false, 1), (above.IsAlive(), below.IsAlive(), clicks));
        });

    // The town's folk walk off the bottom of the screen and on, and speak wherever they are: below the bottom edge,
    // and just under the top one, where words over their heads would run off the screen.
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(0.92f)]
    public void TheWordsOfSomeoneAtTheScreensEdgeStayWhole(float height) =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            var words = Text(Typography.Body);
            words.Text = "A fresh coat of paint works wonders.";
            // The bubble is anchored on a box of zero size, so its place comes from the point
            // alone. On a 720-high screen, -0.1 puts that point at -72 and 0.92 at 662.4.
            var bubble = Box("Speaker Bubble", Bubble(words)).Sized(0f, 0f);
            ui.Root.Hud.Object.AddChild(bubble);
            bubble.Position = new Vector3(Screen.Width * 0.6f, height * Screen.Height, 0f);
            ui.Game.StepFor(0.5f);

            // Visibility is checked as well as clipping, since words wholly off the screen might
            // not be reported as clipped.
            Assert.Contains(words.Text, ui.Game.VisibleTexts());
            Assert.Empty(ui.Game.ClippedLabels());
        });

    [Theory]
    [InlineData(0.85f)]
    [InlineData(0.15f)]
    public void ABuildingsWordsStayOffTheTopBarAndOnTheScreen(float height) =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            // The two heights put the building near the top bar and near the bottom edge, at 612
            // and 108 on a 720-high screen, so the words are tested against both limits.
            var spot = new Vector3(Screen.Width * 0.2f, Screen.Height * height, 0f);
            new SceneObject("Cafe")
                .Add(new CityBuildingControllerPlaceholder { TooltipText = "city/sites/cafe" })
                .ShowAt(spot);
            ui.Game.StepFor(0.5f);
            ui.Game.KeepPicture($"building-words-{height}");

            var words = Stage.Find<TooltipController>()!.Text.Require<UIRect>().WorldRect;
            var bar = Stage.Find<SettingsButton>()!.Require<UIRect>().WorldRect;
            // Y grows upwards: the top of the words must be below the lower edge of the settings
            // button, and their bottom above zero.
            Assert.True(
                words.YMax < bar.Y && words.Y > 0f,
                $"The words at {words} meet the top bar at {bar} or the edge."
            );
        });

    [Fact]
    public void TooltipsFitInEveryLayout() =>
        Isolated.Run(() =>
        {
            using var ui = InCity();
            // Places and texts are functions, called inside the layout callback, so they use the
            // screen size and language in force at that moment and not those from when the table
            // was built.
            TooltipRect OverPlay() => new(Stage.Find<PlayButtonController>()!.TooltipRect);
            TooltipRect UnderSettings() => new(Stage.Find<SettingsButton>()!.Require<UIRect>());
            TooltipRect InTheMiddle() => new(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f));
            (string Style, Func<TooltipRect> Place, Func<string> Text)[] tooltips =
            [
                ("default", OverPlay, () => "popups/start_level/locked".Localize(null, 12)!),
                ("top_bar", UnderSettings, () => "city/happiness/hint".Localize()!),
                ("coins_spent", InTheMiddle, () => Formatter.FormatCoins(-250)),
                .. new[] { "bakery", "fish_market", "lighthouse", "town_hall" }.Select(site =>
                    (
                        CityBuildingControllerPlaceholder.StyleAbove,
                        (Func<TooltipRect>)InTheMiddle,
                        (Func<string>)(() => $"city/sites/{site}/turn".Localize()!)
                    )
                ),
            ];

            foreach (var (style, place, text) in tooltips)
            {
                ui.Game.CheckLayouts(
                    $"tooltip-{style}",
                    () =>
                    {
                        // Tooltips left from an earlier call are closed first, so the returned
                        // object is measured alone.
                        ui.Controller.CloseAll(immediately: true);
                        var tooltip = ui.Controller.ShowTooltip(place(), text(), style);
                        ui.Game.StepFor(0.4f);
                        return tooltip.Object;
                    }
                );
            }
        });

    /// <summary>
    /// With the new meta off, Play stays away until the profile records that the no-coins popup was
    /// seen. The test makes no refresh call after setting the flag: the button must notice it while
    /// the game steps, and be clickable within half a second.
    /// </summary>
    [Fact]
    public void InTheOldMetaThePlayButtonWaitsForItsTutorial() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(() => new CityHud().Root, newMeta: false);
            Assert.False(ui.Game.CanClick("Play"));

            UIGame.Profile.PlayerSawNoCoinsPopup = true;

            ui.Game.StepUntil("the button slides in", () => ui.Game.CanClick("Play"), timeoutSeconds: 0.5f);
        });

    /// <summary>
    /// Builds the usual stage for these tests, a fresh city HUD with its building controls. The
    /// caller owns the result and must dispose it.
    /// </summary>
    private static UIGame InCity() => new(() => new CityHud().WithBuildingControls().Root);
}
