using Quorvel.Audio;
using Quorvel.Locales;
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Saves;
using Zentor.Board.Engine;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Goals;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Content.Match.Goals;
using Zentor.Content.Match.Hud;
using Zentor.Content.Tests.UI;
using Zentor.Content.UI;
using Zentor.GameFlow.Match.Popups;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Items;
using Zentor.PlayerData.Levels;
using Zentor.Playtest.Sketches;
using Zentor.UI;
using Zentor.UI.Framework;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Themes;

namespace Zentor.Content.Tests.Match;

public sealed class MatchHudTests
{
    internal const string Board =
        "RRRBGYBGY/BGYGYBGYB/GYBYBGYBG/YBGBGYBGY/BGYGYBGYB/GYBYBGYBG/YBGBGYBGY/BGYGYBGYB/GYBYBGYBG";

    private static Sketch Reds(int target) => new Sketch(Board).Collect('R', target);

    [Fact]
    public void AGoalCountsDownOnlyAsItsIconsLand() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(10));
            level.Game.ClickAt(level.PointOf(0, 1));
            level.Game.StepUntil("the icons fly", level.UI.AnyObjectFlying);
            Assert.Equal(("10", "19"), (level.Goals[0].Counter.Text, level.UI.InfoPanel.MovesCounter.Text));

            level.Game.StepFor(0.3f);
            level.Game.KeepPicture("match-hud-flight");
            level.Game.StepUntil("they land", () => !level.UI.AnyObjectFlying());
            Assert.Equal("7", level.Goals[0].Counter.Text);
        });

    // The lesson on the first level of two boards promises that the second comes in with goals and moves of its own:
    // the moves left on the first are not carried over.
    [Fact]
    public void TheNextBoardComesInWithGoalsAndMovesOfItsOwn() =>
        Isolated.Run(() =>
        {
            using var level = AtTheSecondBoard();
            level.Game.KeepPicture("match-hud-second-board");
            Assert.Equal(
                ("7", "12"),
                (string.Join(' ', level.Goals.Select(goal => goal.Counter.Text)), level.UI.InfoPanel.MovesCounter.Text)
            );
        });

    // Three icons land within 0.125 s of each other: the count drops three times, and sounds once.
    [Theory]
    [InlineData(10, new[] { "goal_update" })]
    [InlineData(3, new[] { "goal_update", "goal_complete" })]
    public void AGoalSoundsWhenItsIconsLandAndOnceMoreWhenItIsMet(int target, string[] sounds) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(target));
            List<string> heard = [];
            AudioManager.Instance.EffectPlayed += (_, clip) =>
            {
                if (clip.Name.StartsWith("goal_", StringComparison.Ordinal))
                    heard.Add(clip.Name);
            };
            level.Game.ClickAt(level.PointOf(0, 1));
            level.Game.StepUntil("the icons fly", level.UI.AnyObjectFlying);
            level.Game.StepFor(0.3f);
            Assert.Empty(heard);

            level.Game.StepUntil("they land", () => !level.UI.AnyObjectFlying());
            level.Game.StepFor(0.5f);
            Assert.Equal(sounds, heard);
        });

    // The final blow's first coin must not be the first of its kind to be made, in the busy frame after its first pass.
    [Fact]
    public void EachKindOfFlightWaitsInThePoolUnseenAndTheFirstFlightTakesIt() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(10));
            level.Game.Step(6);
            var waiting = level.UI.FlyingObjectsContainer.Children.ToDictionary(child => child.Name);
            Assert.Equal(
                ["Coin Path", "Flying Coin", "Flying Goal", "Flying Spawner", "Goal Path", "Spawner Path"],
                waiting.Keys.Order()
            );
            Assert.All(waiting.Values, spare => Assert.False(spare.ActiveSelf));
            Assert.False(level.UI.AnyObjectFlying());
            Assert.Null(level.UI.Object.Find("Flight Spares"));

            level.Game.ClickAt(level.PointOf(0, 1));
            level.Game.StepUntil("the icons fly", level.UI.AnyObjectFlying);
            Assert.True(waiting["Flying Goal"].ActiveSelf);
            Assert.False(waiting["Flying Coin"].ActiveSelf);
            level.Game.StepUntil("they land", () => !level.UI.AnyObjectFlying());
            Assert.Equal("7", level.Goals[0].Counter.Text);
        });

    [Fact]
    public void AResetLeavesNoFlightForTheNextTierToWaitFor() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(10).Collect('G', 5).Collect('B', 5));
            level.Game.ClickAt(level.PointOf(0, 1));
            level.Game.StepUntil("the icons fly", level.UI.AnyObjectFlying);
            Assert.Equal(5, level.UI.InfoPanel.GoalsContainer.Children.Count);

            level.UI.OnEngineReset();
            level.UI.SetScreenshotHelperActive(true);

            Assert.False(level.UI.AnyObjectFlying());
            Assert.Empty(level.UI.InfoPanel.GoalsContainer.Children);
        });

    [Theory]
    [InlineData("Continue", 0)]
    [InlineData("Close", 0)]
    [InlineData("Quit", 1)]
    public void OnlyAConfirmedQuitLeavesTheLevel(string button, int quits) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(10));
            var left = 0;
            level.UI.ShowQuitPrompt(() => left++);
            level.Game.StepFor(0.4f);

            level.Game.Click(button);
            level.Game.StepUntil("the prompt closes", () => !level.Screens.IsOpen("quit_match3"));
            level.Game.StepFor(0.2f);
            Assert.Equal(quits, left);
            Assert.False(level.Screens.IsOpen("win_streak_quit_warn"));
        });

    // The chest's tooltip, opened during the level, stayed on top of the win popup, as tooltips lie over every popup:
    // it belongs to the board, and closes as the win is certain or as a popup opens over it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheChestsTooltipClosesAsTheLevelIsWonOrAPopupOpensOverIt(bool win) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(3).Moves(5));
            level.UI.ZentoryChestIcon.ShowTooltip();
            level.Game.StepFor(0.3f);
            Assert.True(level.Screens.Controller.IsTooltipOpen);

            // A tap on the board would close it by its shade: the win comes without one, as the developers' key wins.
            if (win)
                level.Engine.CheatWin();
            else
                level.UI.ShowQuitPrompt(() => { });
            var popup = win ? "win" : "quit_match3";
            level.Game.StepUntil("the popup", () => level.Screens.IsOpen(popup));
            level.Game.StepFor(0.3f);
            Assert.False(level.Screens.Controller.IsTooltipOpen, $"The chest's tooltip lies over {popup}.");
        });

    // Moves can run out under the question, as the last move's cascade ends; the offer of moves must not come over it.
    [Theory]
    [InlineData("Continue", 0, true)]
    [InlineData("Quit", 1, false)]
    public void RunningOutOfMovesWaitsForTheAnswerToQuit(string button, int quits, bool offered) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(10));
            var left = 0;
            level.UI.ShowQuitPrompt(() => left++);
            level.Game.StepFor(0.4f);

            level.UI.ShowPreLoseScreen();
            level.Game.StepFor(0.4f);
            Assert.False(level.Screens.IsOpen("pre_lose"));

            level.Game.Click(button);
            level.Game.StepUntil("the prompt closes", () => !level.Screens.IsOpen("quit_match3"));
            level.Game.StepFor(0.2f);
            Assert.Equal((quits, offered), (left, level.Screens.IsOpen("pre_lose")));
        });

    [Theory]
    [InlineData(1f, 0.33f)]
    [InlineData(0.5f, 0.165f)]
    public void TheBoardFadesAtOneRateFromWhereverItIs(float from, float seconds) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(10));
            var fader = level.UI.Fader;
            fader.SetBoardAlpha(from, 0f);

            fader.SetBoardAlpha(0f, 0.33f);
            level.Game.StepFor(seconds / 2f);
            Assert.InRange(fader.Alpha, from * 0.3f, from * 0.6f);
            var texture = fader.BoardCamera!.TargetTexture!;
            // Cleared and composed around the board alone, the fading board looks as it does over the whole screen.
            var area = Assert.NotNull(texture.ShownArea);
            using (var around = level.Game.Capture())
            {
                Assert.NotEqual(default, texture.Size);
                Assert.True(area.Width * area.Height < texture.Size.Width * texture.Size.Height * 0.8f);
                texture.ShownArea = null;
                using var whole = level.Game.Capture();
                Assert.Equal(whole.Bytes, around.Bytes);
                texture.ShownArea = area;
            }
            level.Game.StepFor(seconds / 2f + 0.05f);
            Assert.Equal(0f, fader.Alpha);
            Assert.Null(texture.ShownArea);
            // Faded out, the board is drawn no more, and its picture as large as the screen is let go.
            Assert.Equal(default, texture.Size);

            // A fade that is cut short by an opaque board must not carry on from where it was.
            fader.SetBoardAlpha(1f, 0.33f);
            level.Game.Step(3);
            fader.SetBoardAlpha(1f, 0f);
            fader.SetBoardAlpha(0f, 0.33f);
            level.Game.Step(3);
            fader.SetBoardAlpha(1f, 0f);
            level.Game.Step(3);
            Assert.Equal(1f, fader.Alpha);
        });

    [Theory]
    [InlineData(1024, 768, 2, LevelDifficulty.Normal)]
    [InlineData(1280, 720, 4, LevelDifficulty.Hard)]
    [InlineData(1680, 720, 7, LevelDifficulty.SuperHard)]
    public void TheBoardAndEveryGoalFitTheWindow(int width, int height, int goals, LevelDifficulty difficulty) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(120));
            foreach (var kind in Enumerable.Range(0, goals - 1))
                level.UI.SetupTask(M3TaskKind.Snow + kind, new M3Task { targetProgress = kind * 12 });
            UIGame.Profile.SetBoosterCount(M3BoosterKind.Shovel, 3);
            level.UI.UpdateBoosterCount(M3BoosterKind.Shovel);
            UICatalog.Current.Themes.SelectTheme(difficulty);
            level.UI.Object.Root.ApplyThemeRecursively(ThemeManager.CurrentTheme);

            level.Game.Runtime.Resize(width, height);
            level.Game.StepFor(0.6f);
            level.Game.KeepPicture($"hud-{width}x{height}");

            var (first, last, room) = (level.PointOf(0, 0), level.PointOf(8, 8), level.UI.BoardPanel.WorldRect);
            Assert.InRange(Vector2.Distance(room.Center, (first + last) / 2f), 0f, 1f);
            Assert.InRange((last.X - first.X) * 9f / 8f / MathF.Min(room.Width, room.Height), 0.9f, 1f);
            var tray = level.UI.InfoPanel.GoalsContainer.Require<UIRect>();
            Assert.All(
                level.Goals.SelectMany(goal => goal.Image.UIRect.WorldCorners.Concat(goal.Counter.UIRect.WorldCorners)),
                corner => Assert.True(tray.Contains(corner))
            );

            // Each count stands on the paper under its icon.
            Assert.All(
                level.Goals,
                goal => Assert.True(goal.Counter.UIRect.WorldRect.YMax <= goal.Image.UIRect.WorldRect.Y + 0.5f)
            );
            level.Game.CheckLayouts($"hud-{goals}", () => level.UI.UI);
        });

    // At 4:3 the final blow's skip button stood over the architect in the bottom left corner.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheFinalBlowsSkipButtonStandsClearOfTheArchitect(int width, int height) =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(10));
            level.Game.Runtime.Resize(width, height);
            var stand = level.UI.InfoPanel.GetInChildren<PetStand>()!.StandIn;
            var architect = stand.Object.Children[0];
            level.Game.StepFor(0.6f);
            Assert.True(architect.ActiveInHierarchy && stand.AnchoredPosition.Y == 0f);

            level.UI.SkipButton.Object.SetActive(true);
            level.Game.StepFor(0.6f);
            Assert.False(RectOf(architect).Overlaps(RectOf(level.UI.SkipButton.Object)), $"{width}x{height}");
            level.Game.KeepPicture($"skip-{width}x{height}");
        });

    // The final blow's skip button and a free booster's tag are hidden in the HUD's usual looks, so these hold their
    // words, the longest of them Russian, in every window, the small one too.
    [Fact]
    public void TheSkipButtonAndAFreeBoostersTagHoldTheirWords() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(10));
            level.UI.SkipButton.Object.SetActive(true);
            foreach (var booster in level.UI.BoostersPanel.BoostersButtons.Values)
                (booster.IsAvailable, booster.IsFree) = (true, true);

            level.Game.CheckLayouts("hud-skip-free", () => level.UI.UI, windows: LayoutCheck.PopupWindows);
        });

    [Fact]
    public void ABoosterIsLockedUntilItsLevelUnlessOneIsOwned() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(10));
            UIGame.Profile.SetBoosterCount(M3BoosterKind.Shuffle, 0);
            Assert.Contains($"Level {HudGame.ShuffleUnlockLevel + 1}", level.Game.VisibleTexts());
            Assert.False(level.UI.BoostersPanel.BoostersButtons[M3BoosterKind.Shuffle].Button.Interactable);

            ItemsManager.Instance.Consume(new Item(ItemType.ShuffleBooster, 37), ConsumptionContext.Cheats);
            level.UI.Setup();
            level.Game.Step(2);

            Assert.Contains("37", level.Game.VisibleTexts());
            Assert.True(level.UI.BoostersPanel.BoostersButtons[M3BoosterKind.Shuffle].Button.Interactable);
        });

    [Fact]
    public void AWinRunsThroughItsMessageAndFinalBlowToThePopupOverAFadedBoard() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(3).Moves(5), newMeta: false);
            var baseReward = StateManager.Persistent.LevelState!.GetBaseCoinReward(ConfigManager.Instance.Config);
            level.Game.ClickAt(level.PointOf(0, 1));
            level.Game.StepUntil("the message", () => level.Screens.IsOpen("win_message"));
            Assert.Equal($"{baseReward}", level.UI.InfoPanel.CoinsTargetText.Text);
            level.Game.StepFor(0.6f);
            level.Game.KeepPicture("win-message");

            level.Game.StepUntil("a coin lands", () => level.UI.InfoPanel.CoinsTargetText.Text != $"{baseReward}");
            level.Game.KeepPicture("final-blow");
            level.Game.Click("Skip");
            level.Game.StepUntil("the win popup", () => level.Screens.IsOpen("win"));
            // The popup's first frame, which takes in its pictures, draws the board as it is, not through the fade.
            Assert.Equal(1f, level.UI.Fader.Alpha);
            Assert.True(level.UI.Fader.BoardBlit.RemoveFromPass);
            level.Game.Step();
            Assert.True(level.UI.Fader.Alpha < 1f);
            level.Game.StepFor(0.15f);
            level.Game.KeepPicture("win-fade");
            Assert.InRange(level.UI.Fader.Alpha, 0.2f, 0.8f);

            level.Game.StepFor(0.6f);
            level.Game.KeepPicture("win-faded");
            Assert.Equal(0f, level.UI.Fader.Alpha);
        });

    // The win's files are written off the game's thread, and what the popup shows must be in them before it opens.
    [Fact]
    public void TheWinPopupOpensOnlyOnceTheSavesBeforeItAreWritten() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(3).Moves(5), newMeta: false);
            var completed = false;
            level.Engine.GameCompleted += () => completed = true;
            level.Game.ClickAt(level.PointOf(0, 1));
            level.Game.StepUntil("the message", () => level.Screens.IsOpen("win_message"));

            using var release = new ManualResetEventSlim();
            var held = SaveWriter.Default.Add(
                "held",
                _ =>
                {
                    release.Wait();
                    return WriteOutcome.Took;
                }
            );
            try
            {
                // The held write is background work, which the game's own steps would wait for.
                for (var frame = 0; frame < 1800 && !completed; frame++)
                    StepBesideTheBackground(level.Game);
                Assert.True(completed);
                for (var frame = 0; frame < 30; frame++)
                    StepBesideTheBackground(level.Game);
                Assert.False(level.Screens.IsOpen("win"));
            }
            finally
            {
                release.Set();
            }

            level.Game.Step();
            Assert.True(SaveWriter.Default.IsWritten(held));
            level.Game.StepUntil("the win popup", () => level.Screens.IsOpen("win"), timeoutSeconds: 0.1f);
        });

    private static void StepBesideTheBackground(HeadlessGame game)
    {
        game.Clock.Advance(TimeSpan.FromSeconds(game.FrameSeconds));
        game.Runtime.Step(game.FrameSeconds);
    }

    // The frame that lays out the final blow's first pass is the blow's busiest: the banner that it opens is copied
    // while the winning move still plays, and that copy is the one that opens.
    [Fact]
    public void TheWinMessageIsCopiedWhileTheWinningMovePlays() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(3).Moves(5), newMeta: false);
            var controller = level.Screens.Controller;
            Assert.False(controller.IsPrepared("win_message"));

            level.Game.ClickAt(level.PointOf(0, 1));
            level.Game.StepUntil("the banner is copied", () => controller.IsPrepared("win_message"));
            Assert.False(level.Screens.IsOpen("win_message"));
            Assert.Equal(M3GameState.TurnAnimation, level.Engine.GameState);

            level.Game.StepUntil("the message", () => level.Screens.IsOpen("win_message"));
            Assert.False(controller.IsPrepared("win_message"));
        });

    // The win popup's pictures are asked for one a frame from the winning move on: by the time its banner has stood a
    // frame for each of them, every one is made, long before the popup opens, and asking again makes nothing. Each is
    // asked at the largest size the popup shows it, since a finer raster lets the coarser ones of its picture go.
    [Fact]
    public void TheWinPopupsPicturesAreMadeWhileTheFinalBlowPlays() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(3).Moves(5));
            var frame = FrameRenderer.Current;
            frame.IsLive = true;
            var pictures = PopupArt.PicturesOf(
                level.Screens.Controller.PopupCollection.Find(WinPopup.PopupName, UIUtility.NewMetaTheme)
            );
            Assert.True(pictures.Count >= 5, $"the win popup has only {pictures.Count} pictures of its own size");

            level.Game.ClickAt(level.PointOf(0, 1));
            level.Game.StepUntil("the banner", () => level.Screens.IsOpen("win_message"));
            for (var step = 0; step <= pictures.Count; step++)
            {
                TakeInRasters();
                level.Game.Step();
            }
            Assert.False(level.Screens.IsOpen(WinPopup.PopupName));
            long made;
            do
            {
                made = frame.RasterCounts.Made;
                TakeInRasters();
            } while (frame.RasterCounts.Made != made);

            _ = Task.WhenAll(
                pictures
                    .GroupBy(picture => picture.Sprite)
                    .Select(same => Sprites.Prewarm([same.Key], same.Max(picture => picture.Scale)))
            );
            TakeInRasters();
            Assert.Equal(made, frame.RasterCounts.Made);
        });

    // Rasters painted in the background are taken in as a frame is drawn.
    private static void TakeInRasters()
    {
        Background.WaitUntilIdle();
        ScreenCapture.Take().Dispose();
        Background.WaitUntilIdle();
    }

    // A level of two boards, its first won by a tap and its second begun.
    private static HudGame AtTheSecondBoard()
    {
        var level = new HudGame(Reds(3), laterTiers: new Sketch(Board).Collect('G', 7).Moves(12));
        level.Game.ClickAt(level.PointOf(0, 1));
        level.Game.StepUntil(
            "the second board is played",
            () => M3EngineLine.TierIndex == 1 && level.Engine.GameState == M3GameState.PlayerTurn,
            timeoutSeconds: 20f
        );
        return level;
    }

    // A board won that leads to the next board has no final blow, so no banner of one to copy.
    [Fact]
    public void ABoardThatLeadsToTheNextCopiesNoBanner() =>
        Isolated.Run(() =>
        {
            using var level = AtTheSecondBoard();
            Assert.False(level.Screens.Controller.IsPrepared("win_message"));
        });

    // The offer of moves brings out the balance, which must leave the level's ribbon, the offer and the gear clear.
    [Fact]
    public void TheBalanceOverTheOfferOfMovesCoversNothing() =>
        Isolated.Run(() =>
        {
            using var level = new HudGame(Reds(120));
            var args = new PopupArgs()
                .Add("tasks", new Dictionary<M3TaskKind, M3Task> { [M3TaskKind.Box] = new() { targetProgress = 8 } })
                .Add("can_add_moves", true)
                .Add("can_show_ad", true);
            List<string> faults = [];
            foreach (var locale in new[] { "en", "ru" })
            {
                Localization.Instance.SetLocale(locale);
                foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 800) })
                {
                    level.Game.Runtime.Resize(width, height);
                    level.Screens.Controller.CloseAll(immediately: true);
                    var popup = level.Screens.Open("pre_lose", args);
                    level.Game.StepFor(0.6f);
                    var layout = $"pre_lose-{locale}-{width}x{height}";
                    level.Game.KeepPicture(layout);

                    var ribbon = Part(popup.Object, "Ribbon");
                    List<(string Name, Rect Rect)> others =
                    [
                        ("the level's ribbon", RectOf(Part(level.UI.InfoPanel.Object, "Ribbon"))),
                        ("the offer's ribbon", RectOf(ribbon)),
                        ("the gear", RectOf(Part(level.UI.UI.Object, "Settings"))),
                    ];

                    // The sparkles on the offer's ribbon take turns to dwindle: take each at its largest.
                    var sparkles = ribbon.Children.Where(part => part.Name.StartsWith("Sparkle")).ToList();
                    var reach = sparkles.ConvertAll(RectOf);
                    for (var frame = 0; frame < 60; frame++)
                    {
                        level.Game.StepFor(0.05f);
                        reach = [.. reach.Zip(sparkles, (rect, sparkle) => rect.Union(RectOf(sparkle)))];
                    }
                    others.AddRange(reach.Select(rect => ("a sparkle", rect)));
                    var counters = new[] { "CoinsCounter", "CrystalsCounter" }
                        .Select(name => (Name: name, Rect: RectOf(Part(level.Screens.Root.Object, name))))
                        .ToList();
                    others.AddRange(counters.Take(1));
                    var buttons = RectOf(Part(popup.Object, "Footer"));
                    if (buttons.Y < 0f)
                        faults.Add($"{layout}: the offer's buttons {buttons} leave the window");
                    foreach (var (name, rect) in counters)
                    foreach (var (other, itsRect) in others.Where(other => other.Name != name))
                        if (!rect.Intersection(itsRect).IsEmpty)
                            faults.Add($"{layout}: {name} {rect} covers {other} {itsRect}");
                }
            }
            Assert.True(faults.Count == 0, string.Join('\n', faults));
        });

    [Fact]
    public void EveryGoalKindHasAnIcon() =>
        Isolated.Run(() =>
        {
            using var game = new HeadlessGame();
            Assert.All(
                Enum.GetValues<M3TaskKind>().Where(kind => kind > M3TaskKind.FooDummy),
                kind =>
                {
                    GoalIcons.Config.GetSprite(kind, M3Color.Chameleon, out var found);
                    Assert.True(found);
                }
            );
            Assert.Same(
                Sprites.Get("board/obstacles/bucket_red"),
                GoalIcons.Config.GetSprite(M3TaskKind.ColorizedBlocker, M3Color.Marble3, out _)
            );
            Assert.Equal(
                (Sprites.Get("board/obstacles/big-souvenir"), Sprites.Get("board/obstacles/souvenir")),
                (
                    GoalIcons.Config.GetSprite(M3TaskKind.Souvenir, M3Color.None, M3ElementKind.BigSouvenir, out _),
                    GoalIcons.Config.GetSprite(M3TaskKind.Souvenir, M3Color.None, M3ElementKind.None, out _)
                )
            );
        });

    private static SceneObject Part(SceneObject whole, string name) =>
        whole.SelfAndDescendants().First(part => part.Name == name);

    private static Rect RectOf(SceneObject part) => part.Require<UIRect>().WorldRect;
}
