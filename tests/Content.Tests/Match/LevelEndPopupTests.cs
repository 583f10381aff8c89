/*
 * Checks the popups that open around a level's end: the goals, the offer of moves, the win banner
 * and the win popup, along with the tooltip for collected points. Each test runs isolated with its
 * own UIGame, opens a popup with arguments from the helpers at the bottom, and steps game time by
 * hand, so the durations are in game seconds. Some tests compare layouts or captured frames,
 * others follow counters as rewards fly to them. Profile, theme and runtime state are static, so a
 * test sets what it needs before it opens the popup that reads it.
 */
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Content.Shop;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Goals;
using Zentor.GameFlow.Match.Hud;
using Zentor.GameFlow.Match.Popups;
using Zentor.PlayerData.Display;
using Zentor.PlayerData.Levels;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Overlays;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud.Counters;

namespace Zentor.Content.Tests.Match;

public sealed class LevelEndPopupTests
{
    /// <summary>
    /// Builds new tasks on each read, so a popup that changes its tasks cannot affect the next one.
    /// The five cover a goal under way (18 of 30), one already met (8 of 8) and three not begun.
    /// </summary>
    private static Dictionary<M3TaskKind, M3Task> Goals =>
        new()
        {
            [M3TaskKind.MarbleOne] = new()
            {
                color = M3Color.Marble9,
                targetProgress = 30,
                curProgress = 18,
            },
            [M3TaskKind.Box] = new() { targetProgress = 8, curProgress = 8 },
            [M3TaskKind.Honey] = new() { targetProgress = 14 },
            [M3TaskKind.Topaz] = new() { targetProgress = 3 },
            [M3TaskKind.Crown] = new() { targetProgress = 2 },
        };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePopupsFitInBothLanguages(bool newMeta) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(newMeta: newMeta);
            var meta = newMeta ? "new" : "old";
            // The old meta is paired with the Hard theme, so two runs cover both metas and two
            // themes without trying every pairing.
            UICatalog.Current.Themes.SelectTheme(newMeta ? LevelDifficulty.Normal : LevelDifficulty.Hard);
            ui.CheckPopup("level_goals", () => new PopupArgs().Add("tasks", Goals), $"level_goals-{meta}");
            ui.CheckPopup("pre_lose", PreLose, $"pre_lose-{meta}");
            // The last pack of moves brings a bonus too, whose icon joins the moves on the offer's line.
            StateManager.Runtime.AdditionalMovesPurchased = ShopCatalog.Current.Moves.MovesPacks.Count - 1;
            ui.CheckPopup("pre_lose", PreLose, $"pre_lose-bonus-{meta}");
            // The purchase count is runtime state that outlives the popup, so it goes back to zero
            // before the next checks.
            StateManager.Runtime.AdditionalMovesPurchased = 0;
            // The new meta pays few coins and many crystals, the old one 1145 coins and no
            // crystals, so both kinds of reward are laid out.
            ui.Game.CheckLayouts(
                $"win-{meta}",
                () => OpenAndWait(ui, "win", Win(newMeta ? 3 : 1145, newMeta ? 152 : 0))
            );
            ui.Game.CheckLayouts("win_message", () => OpenAndWait(ui, "win_message", null));
        });

    [Fact]
    public void TheWinBannerStaysFadedUntilItIsGone() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var banner = ui.Controller.ShowPopup("win_message");

            ui.Game.StepUntil("the banner has been shown", () => banner.State == PopupState.Shown);

            // The banner's group is still at zero alpha when its state turns to Shown, so being
            // shown does not mean being visible here.
            Assert.Equal(0f, UIGroup.AlphaOf(banner.Object), tolerance: 0.01f);
        });

    [Fact]
    public void TheWinBannersRaysAreMadeAtTheirLargestWhileItHolds() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            // In a small window, where the grown rays are still below the scale past which they are stretched.
            ui.Game.Runtime.Resize(640, 360);
            var frame = FrameRenderer.Current;
            frame.IsLive = true;
            var banner = (WinMessagePopup)ui.Controller.ShowPopup("win_message");
            var (grownBy, growsAfter) = banner.Growth;
            Assert.True(grownBy > 1f);
            // Stops two frames short of the growth, so the banner is still Showing and its rays
            // have not yet been drawn at their largest.
            ui.Game.StepFor(growsAfter - 2 * ui.Game.FrameSeconds);
            Assert.Equal(PopupState.Showing, banner.State);

            // Asked for again just before the banner grows, the rays at their largest leave nothing to be made, though
            // a larger size does; larger still, past the scale where they show more, they are stretched from that one.
            var rays = banner.Object.GetAllInChildren<Image>().Single(image => image.Object.Name == "Rays");
            // Returns how many rasters one request adds. Pending work is finished and taken in by
            // a capture before the first count, so that earlier requests are not charged to this
            // one, and the same is done again before the second.
            long MadeAt(float grown)
            {
                Background.WaitUntilIdle();
                ScreenCapture.Take().Dispose();
                var before = frame.RasterCounts.Made;
                // The task is dropped because the wait on the background work below stands in for
                // awaiting it.
                _ = Sprites.Prewarm([rays.Sprite!], PopupArt.PrewarmScaleOf(rays) * grown);
                Background.WaitUntilIdle();
                ScreenCapture.Take().Dispose();
                return frame.RasterCounts.Made - before;
            }
            Assert.Equal(0, MadeAt(grownBy));
            Assert.Equal(1, MadeAt(grownBy * 1.5f));
            Assert.Equal(0, MadeAt(grownBy * 3f));
        });

    [Fact]
    public void TheGoalsLeaveByThemselvesOrAfterTwoTaps() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var popup = ui.Open("level_goals");
            // The popup is still up after 1.3 s and gone after 0.7 s more, which brackets its own
            // closing time from both sides.
            ui.Game.StepFor(1.3f);
            Assert.Equal(PopupState.Shown, popup.State);
            ui.Game.StepFor(0.7f);
            Assert.Equal(PopupState.Closed, popup.State);

            // ShowPopup and a single step leave the popup still appearing, so the first tap only
            // brings it to Shown and the second starts to close it.
            popup = ui.Controller.ShowPopup("level_goals");
            ui.Game.Step();
            ui.Game.Click("Tap");
            Assert.Equal(PopupState.Shown, popup.State);
            ui.Game.Click("Tap");
            Assert.Equal(PopupState.Closing, popup.State);
        });

    [Fact]
    public void WonCoinsReachTheCounterInPartsOfFiftyAsTheyLand() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame(newMeta: false);
            UIGame.Profile.Coins = 1145;
            var left = false;
            // The callback sets left, which later tells that the popup has finished with its
            // coins.
            ui.Open("win", Win(1145, 0).Add<Action>("continue_callback", () => left = true));
            Assert.Equal(0, GameResources.CoinsDisplayValue);

            ui.Game.Click("Continue");
            SortedSet<int> shown = [];
            // Add returns true only for a value not seen before, so this stops on the frame that
            // brings the eleventh distinct value: the starting zero and ten landings.
            ui.Game.StepUntil("ten have landed", () => shown.Add(GameResources.CoinsDisplayValue) && shown.Count > 10);
            ui.Game.KeepPicture("win-coins");
            // Add comes first so that it runs on every frame and misses no value. The wait ends on
            // a frame that shows nothing new once the callback has run.
            ui.Game.StepUntil("the popup closes", () => !shown.Add(GameResources.CoinsDisplayValue) && left);

            // 1145 is 22 parts of fifty and a remainder of 45. The remainder lands first, giving
            // 0, 45, 95 and so on up to 45 + 50 × 22 = 1145.
            Assert.Equal(Enumerable.Range(0, 23).Select(flight => 45 + 50 * flight).Prepend(0), shown);
        });

    [Fact]
    public void TheCrystalCounterOfAWinPopupStartsBelowTheRewardAndNeverDips() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            // The profile already holds the 66 crystals of the reward, so the counter has to start
            // at 3066 − 66 = 3000.
            UIGame.Profile.Crystals = 3066;
            var popup = ui.Controller.ShowPopup("win", Win(0, 66));
            List<int> shown = [];
            ui.Game.StepUntil(
                "the popup is shown",
                () =>
                {
                    shown.Add(Stage.Find<CrystalsCounter>()!.Count);
                    // The comparison relies on the order of the states, and also ends the wait if
                    // the popup has already gone past Shown.
                    return popup.State >= PopupState.Shown;
                }
            );

            ui.Game.Click("Continue");
            ui.Game.StepUntil("the crystals have landed", () => GameResources.Stashes.Count == 0);
            ui.Game.StepFor(0.5f);
            shown.Add(Stage.Find<CrystalsCounter>()!.Count);

            // Counts below zero are left out, so the first value checked is the first real balance
            // the counter showed.
            shown.RemoveAll(count => count < 0);
            Assert.Equal(3000, shown[0]);
            // A list equal to its own sorted copy never goes down, though it may repeat a value.
            Assert.Equal(shown.Order(), shown);
            Assert.Equal(3066, shown[^1]);
        });

    // The counter takes the crystals as the flights start, while the popup's own leave it and fly to the counter.
    [Fact]
    public void TheRewardsCrystalsFlyFromThePopupToTheirCounter() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            UIGame.Profile.Crystals = 3066;
            var popup = (WinPopup)ui.Open("win", Win(0, 66));
            // The same collection is read again on later frames, so it shows the crystals leaving
            // as they land.
            var inFlight = popup.FlyingCoinsContainer.Children;
            Assert.Contains("66", ui.Game.VisibleTexts());

            ui.Game.Click("Continue");
            ui.Game.StepUntil("the crystals take off", () => inFlight.Any(item => item.ActiveInHierarchy));
            Assert.DoesNotContain("66", ui.Game.VisibleTexts());
            // By the time the crystals take off, nothing is held back from the counter any more,
            // unlike a reward that is released as it lands.
            Assert.Empty(GameResources.Stashes);

            ui.Game.StepUntil("the crystals have landed", () => inFlight.Count == 0);
            ui.Game.StepFor(0.5f);
            Assert.Equal(3066, Stage.Find<CrystalsCounter>()!.Count);
        });

    // A copy made ahead is the same popup, and a copy of another theme is left alone.
    [Fact]
    public void AWinPopupCopiedAheadOpensAsOneCopiedAsItOpens() =>
        Isolated.Run(() =>
        {
            // Frames are compared byte for byte, so a copy that differs in a single captured pixel
            // or in its timing fails.
            var asItOpens = Film(prepared: null);
            Assert.Equal(asItOpens, Film(prepared: UIUtility.NewMetaTheme));
            Assert.Equal(asItOpens, Film(prepared: ""));
        });

    [Fact]
    public void AWinPopupDestroyedInMidFlightHoldsNothingBack() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var popup = ui.Open("win", Win(1000, 20));
            ui.Game.Click("Continue");
            // 0.6 s after the tap the rewards are still on their way, so destroying the popup now
            // tests that its stashes are released without a landing.
            ui.Game.StepFor(0.6f);
            popup.Object.Destroy();
            ui.Game.Step(2);
            Assert.Empty(GameResources.Stashes);
        });

    [Fact]
    public void PointsAtStakeTakeASecondTapToGiveUp() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var popup = ui.Open("pre_lose", PointsAtStake());
            // Five tasks are passed in and Box is already at 8 of 8, which leaves four goals to
            // show.
            Assert.Equal(4, popup.GetAllInChildren<GoalViewController>().Count);

            // The first tap brings up the warning with the 27 points at stake instead of closing,
            // and the second one closes.
            ui.Game.Click("Close");
            ui.Game.StepFor(0.5f);
            ui.Game.KeepPicture("pre_lose-warning");
            Assert.Contains("27", ui.Game.VisibleTexts());
            ui.Game.Click("Close");
            Assert.Equal(PopupState.Closing, popup.State);
        });

    [Fact]
    public void TheWarningAboutPointsFitsInEveryLayout() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            ui.Game.CheckLayouts(
                "pre_lose-warning",
                () =>
                {
                    // Each layout needs a fresh popup: on one already warned, the tap below would
                    // count as the second and close it.
                    ui.Controller.CloseAll(immediately: true);
                    var popup = ui.Open("pre_lose", PointsAtStake());
                    ui.Game.Click("Close");
                    ui.Game.StepFor(0.5f);
                    return popup;
                }
            );
        });

    [Fact]
    public void CollectedPointsShowForAMoment() =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            var place = new TooltipRect(new Vector3(600f, 300f, 0f), new Vector2(0.5f), Vector2.Zero);
            ui.Controller.ShowTooltip(
                place,
                "+4",
                "marble_collected",
                new PopupArgs().Add("icon", "board/marbles/fox")
            );
            // The tooltip is still up at 0.6 s and gone by 1.4 s, with nothing closing it from
            // outside.
            ui.Game.StepFor(0.6f);
            ui.Game.KeepPicture("collected");
            Assert.Equal(["+4"], ui.Game.VisibleTexts());
            ui.Game.StepFor(0.8f);
            Assert.Empty(ui.Game.VisibleTexts());
        });

    // Points won in the board's top row rise only as far as the window shows them whole; lower down they rise all the
    // way, as everywhere else.
    [Theory]
    [InlineData(1280, 720, 60f)]
    [InlineData(800, 600, 60f)]
    [InlineData(1920, 1080, 60f)]
    [InlineData(1920, 1080, 150f)]
    [InlineData(1280, 720, 360f)]
    public void CollectedPointsRiseNoHigherThanTheWindowShowsThemWhole(int width, int height, float belowTop) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            ui.Game.Runtime.Resize(width, height);
            ui.Game.Step();
            // Screen height is measured from the bottom, so the distance below the top is taken
            // from the window's height: 60 below the top of 720 starts at 660.
            var start = new Vector3(width / 2f, height - belowTop, 0f);
            var tooltip = (MarbleCollectedTooltip)
                ui.Controller.ShowTooltip(
                    new TooltipRect(start, new Vector2(0.5f), Vector2.Zero),
                    "+4",
                    MarbleCollectedTooltip.Style,
                    new PopupArgs().Add(MarbleCollectedTooltip.IconArgument, "board/marbles/fox")
                );
            // Late enough for the rise to have played out, yet before the tooltip goes, as the
            // text is still expected below.
            ui.Game.StepFor(0.95f);

            Assert.Equal(["+4"], ui.Game.VisibleTexts());
            Assert.Empty(ui.Game.ClippedLabels());
            // Dividing by the canvas scale turns pixels into canvas units, so one expected rise
            // serves every window size.
            var rise = (tooltip.Points.Object.Position.Y - start.Y) / Canvas.ScaleFactor;
            // Only the row that starts 360 below the top has room for the full 110. The others
            // must stop short of it, and may even end below their start to keep the text whole.
            if (belowTop > 300f)
                Assert.Equal(110f, rise, 1f);
            else
                Assert.InRange(rise, -110f, 109f);
        });

    // The first frames of a new meta's win popup, copied ahead under a theme or, without one, as it opens.
    private static List<byte[]> Film(string? prepared)
    {
        using var ui = new UIGame();
        // Null skips the copy, an empty string copies without a theme, and other text names the
        // theme to copy.
        if (prepared is not null)
            ui.Controller.PreparePopup("win", prepared.Length > 0 ? prepared : null);
        // Taken with or without a copy, so that both films start after the same number of steps.
        ui.Game.Step(2);
        ui.Controller.ShowPopup("win", Win(3, 152));
        List<byte[]> frames = [];
        // Five frames 0.15 s apart cover the popup from its opening to 0.6 s.
        for (var frame = 0; frame < 5; frame++)
        {
            using var picture = ui.Game.Capture(0.25f);
            frames.Add(picture.Bytes);
            ui.Game.StepFor(0.15f);
        }
        return frames;
    }

    private static PopupArgs Win(int coins, int crystals) =>
        new PopupArgs().ConfigureForNewMeta().Add("coins_reward", coins).Add("crystals_reward", crystals);

    private static PopupArgs PreLose() =>
        new PopupArgs().Add("tasks", Goals).Add("can_add_moves", true).Add("can_show_ad", true);

    /// <summary>
    /// Adds the points to the plain offer. With them the popup asks for a second tap before it is
    /// given up.
    /// </summary>
    private static PopupArgs PointsAtStake() =>
        PreLose().Add("hh_warning", true).Add("hh_progress", 27).Add("hh_icon", "board/marbles/fox");

    /// <summary>
    /// Closes what the previous layout left open, then waits a fixed 1.2 s rather than for a state,
    /// so each picture is taken at the same moment of the animation.
    /// </summary>
    private static PopupController OpenAndWait(UIGame ui, string name, PopupArgs? args)
    {
        ui.Controller.CloseAll(immediately: true);
        var popup = ui.Controller.ShowPopup(name, args);
        ui.Game.StepFor(1.2f);
        return popup;
    }
}
