/*
 * Drives the executable's editor headlessly and checks its board-test tools: the recorder and
 * tests popups, the rows of saved tests, replays, previews and the markers put on the board. Each
 * test runs inside Isolated.Run, gets a game from EditorStartTests or StartWithLevel, and moves it
 * on by explicit frames or seconds of game time. Live objects are looked up through Stage, while
 * saved tests and results are read from TestsManager.Instance. The manager learns of saved files
 * through a folder watcher that works in real time, so saves are followed by Until, which waits on
 * the wall clock and keeps stepping the game.
 */
using System.Diagnostics;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.Board.Engine;
using Zentor.Board.Model.Geometry;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Randomness;
using Zentor.Content.DevTools;
using Zentor.Content.Tests.Editor;
using Zentor.DevTools.BoardTests;
using Zentor.DevTools.BoardTests.Popups;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;
using Zentor.Editor.Storage;
using Zentor.GameFlow.Match.Boosters;

namespace Zentor.Content.Tests.DevTools;

/// <summary>The board tests in the executable's editor: the two popups on their keys, the lists, and the board markers.</summary>
public sealed class BoardTestsContentTests
{
    /// <summary>
    /// Wall-clock time, not game time: Until holds it against a Stopwatch however many frames are
    /// stepped meanwhile. It applies to each call afresh, so a test with two waits may take up to
    /// twice as long.
    /// </summary>
    private static readonly TimeSpan WatcherPatience = TimeSpan.FromSeconds(30);

    [Fact]
    public void F3OpensTheRecorderF2SwapsItForTheTestsPopupAndASecondF2ClosesIt() =>
        Isolated.Run(() =>
        {
            using var game = EditorStartTests.StartEditor(out _);

            game.Press(Key.F3);
            // Two frames only: a longer step here would let the fade finish and break the 0.01 to
            // 0.99 check below.
            game.Step(2);
            var recorder = Assert.IsType<TestRecorderView>(Stage.Find<TestRecorderView>());
            // It fades in as it springs up, and is whole once its clip has played.
            Assert.InRange(UIGroup.AlphaOf(recorder.Object), 0.01f, 0.99f);
            game.StepFor(0.5f);
            Assert.Equal(1f, UIGroup.AlphaOf(recorder.Object));
            Assert.True(recorder.IdleStateContainer.ActiveInHierarchy);
            Assert.False(recorder.RecordingStateContainer.ActiveInHierarchy);

            // Pressed while the recorder is still open, so this covers the swap and not just the
            // opening: after the same second one popup must be gone and the other there.
            game.Press(Key.F2);
            game.StepFor(1f);
            Assert.Null(Stage.Find<TestRecorderView>());
            var popup = Assert.IsType<TestsPopup>(Stage.Find<TestsPopup>());
            Assert.True(popup.TestsList.Object.ActiveInHierarchy);
            Assert.False(popup.PlaylistsList.Object.ActiveInHierarchy);
            Assert.True(popup.PlaybackBarView.ActiveInHierarchy);
            Assert.False(popup.PreviewBarView.Object.ActiveInHierarchy);

            // Tab 1 holds the playlists. The button of the selected tab stops being interactable,
            // which shows that the tab strip has followed the click as well as the list.
            game.Click(popup.TabButtons[1]);
            game.Step();
            Assert.True(popup.PlaylistsList.Object.ActiveInHierarchy);
            Assert.False(popup.TabButtons[1].Interactable);

            game.Press(Key.F2);
            game.StepFor(1f);
            Assert.Null(Stage.Find<TestsPopup>());
        });

    [Fact]
    public void ATestOnFileIsListedWithItsNamesAndItsRemoveButtonDeletesItAndItsResult() =>
        Isolated.Run(() =>
        {
            using var game = EditorStartTests.StartEditor(out _);
            var test = new MatchTest { VisualName = "Opening taps", LevelName = "level_004" };
            // The test and its result are tied by the shared name "first". A result with nothing
            // set counts as a success, which is why the row is expected to show the success icon.
            TestsManager.Instance.Save(test, "first");
            TestsManager.Instance.Save(new Zentor.DevTools.BoardTests.TestResult(), "first");
            Until(game, () => TestsManager.Instance.Results.ContainsKey("first"));

            game.Press(Key.F2);
            game.StepFor(1f);
            var popup = Stage.Find<TestsPopup>()!;
            var row = Assert.Single(popup.TestsList.Items);
            Assert.Equal(("Opening taps", "level_004"), (row.Name.Text, row.LevelName.Text));
            Assert.True(row.SuccessStateIcon.ActiveSelf);
            Assert.False(row.UnknownStateIcon.ActiveSelf);

            game.Click(row.RemoveButton);
            // The row goes some time after the click, so it is waited for. Until's answer is not
            // used: the last assertion fails if the row is still there. The folder must be wholly
            // empty, since the result's file has to go along with the test's.
            Until(game, () => popup.TestsList.Items.Count == 0);

            Assert.Empty(Directory.GetFiles(BoardTestFiles.Folder));
            Assert.Empty(popup.TestsList.Items);
        });

    [Fact]
    public void AReplayedTapLeavesARingOnItsCellUntilItsClipEndsAndDifferencesAreMarkedOncePerCell() =>
        Isolated.Run(() =>
        {
            using var game = EditorStartTests.StartEditor(out var controller);
            EditorStartTests.PlayLevel(game, controller, "levels/level_017.json");
            var visualizer = Stage.Find<TestsVisualizer>()!;
            var engine = M3EngineLine.SharedEngine;
            // The markers share a parent with the effects container, which may have other children
            // already. The count taken here is the baseline, and whatever stands past it was added
            // by the visualizer.
            var markers = engine.Visualizer.effectsContainer.Parent!;
            var before = markers.Children.Count;

            visualizer.VisualizeAction(new MatchTestAction(0, new Position(2, 3), null, MatchTestActionType.Click));
            game.Step();
            var ring = Assert.Single(markers.Children.Skip(before));
            Assert.Equal(engine.Visualizer.GenerateM3Position(2, 3), ring.LocalPosition);
            game.StepFor(1f);
            Assert.Equal(before, markers.Children.Count);

            // Three differences on two cells: (1, 1) differs both as a cell and as an element, (4,
            // 2) only as an element. So two highlights are due, with (1, 1) at index 0 and (4, 2)
            // at index 1.
            var differing = new TierCompareResult { Success = false };
            differing.DifferentCells.Add(new(new Position(1, 1), new CellCompareResult()));
            differing.DifferentElements.Add(new(new Position(1, 1), new ElementCompareResult()));
            differing.DifferentElements.Add(new(new Position(4, 2), new ElementCompareResult()));
            visualizer.HighlightInvalidCells(differing);
            Assert.Equal(2, visualizer.Highlighted.Count);
            Assert.Equal(engine.Visualizer.GenerateM3Position(4, 2), visualizer.Highlighted[1].LocalPosition);
            // The count is read with no step in between, so the reset has to take the highlights
            // off at once and not at the end of some clip.
            visualizer.ResetHighlightedCells();
            Assert.Equal(before, markers.Children.Count);
        });

    [Fact]
    public void AReplayOpensItsLevelByNameShowsItsBoardPlaysItsTapAndKeepsTheResult() =>
        Isolated.Run(() =>
        {
            using var game = StartWithLevel("level_004");
            var test = SaveOneTap(game);
            var player = Stage.Find<TestPlayerController>()!;
            var played = new List<MatchTestAction>();
            // Subscribed before PlayTest so that no action is missed. The list keeps the order of
            // execution, and the comparison below is with the whole recorded sequence.
            player.Player.ActionExecuted += played.Add;

            player.PlayTest("tap");
            // Ten seconds of game time must carry the replay from opening the level to Finished.
            // The stored result is waited for separately, because it comes back through the
            // folder's watcher.
            game.StepFor(10f);

            // The tap is held until the board gives a turn, which it does only once it is shown.
            Assert.Equal(PlayerState.Finished, player.Player.State);
            Assert.Equal(test.Actions, played);
            Assert.True(Until(game, () => TestsManager.Instance.Results.ContainsKey("tap")));
        });

    /// <summary>
    /// Takes one popup through a replay and then a preview, both started from the test's row. In
    /// either state the sheet may lie over no cell's point, and between the two it must be back at
    /// its full size.
    /// </summary>
    [Fact]
    public void WhileATestReplaysOrIsShownTheTestsPopupLeavesEveryCellOfTheBoardInSight() =>
        Isolated.Run(() =>
        {
            using var game = StartWithLevel("level_004");
            var test = SaveOneTap(game);
            game.Press(Key.F2);
            game.StepFor(1f);
            var popup = Stage.Find<TestsPopup>()!;
            var placement = popup.Object.Require<TestsPopupPlacement>();
            var sheet = placement.Sheet;
            // The sheet's rectangle while nothing plays, kept to prove later that the end of the
            // replay restores it exactly.
            var whole = sheet.WorldRect;

            game.Click(Assert.Single(popup.TestsList.Items).PlayButton);
            var player = Stage.Find<TestPlayerController>()!.Player;
            // Steps up to the start of the replay instead of for a fixed time, because the checks
            // below are only of use while it is still playing. The cap of 300 frames turns a
            // replay that never starts into a failed assertion instead of an endless loop.
            for (var step = 0; step < 300 && player.State != PlayerState.Playing; step++)
                game.Step();
            Assert.Equal(PlayerState.Playing, player.State);
            AssertNoCellUnder(sheet);
            Assert.True(popup.PlaybackBarView.ActiveInHierarchy);
            game.StepFor(10f);
            Assert.Equal(whole, sheet.WorldRect);
            Assert.True(popup.TestsList.Object.ActiveInHierarchy);
            Assert.True(Until(game, () => TestsManager.Instance.Results.ContainsKey("tap")));
            // The test was saved without a final state, so the one its own replay ended in is
            // taken over as the expected board and saved under the same name.
            test.FinalState = TestsManager.Instance.Results["tap"].FinalState;
            TestsManager.Instance.Save(test, "tap");
            // The manager already knows "tap", so waiting for the key would return at once. A
            // ScreenState tells the second save from the first.
            Until(game, () => TestsManager.Instance.Tests["tap"].FinalState.ScreenState is not null);

            // The row is looked up again instead of being kept from the first click, as the list
            // may have been rebuilt since the save.
            game.Click(Assert.Single(popup.TestsList.Items).PreviewButton);
            game.StepFor(2f);
            Assert.Equal(PlayerState.Preview, player.State);
            AssertNoCellUnder(sheet);
            Assert.True(popup.PreviewBarView.ExpectedButton.Object.ActiveInHierarchy);
        });

    [Fact]
    public void TheRecorderBesideAPlayedLevelCoversNoCellAndNoBooster() =>
        Isolated.Run(() =>
        {
            using var game = EditorStartTests.StartEditor(out var controller);
            EditorStartTests.PlayLevel(game, controller, "levels/level_004.json");
            game.Press(Key.F3);
            game.StepFor(1f);
            var recorder = Stage.Find<TestRecorderView>()!;
            // Found by its object name, so renaming the sheet in the recorder's layout makes First
            // throw here.
            var sheet = recorder.Object.GetAllInChildren<UIRect>().First(rect => rect.Object.Name == "Sheet");

            AssertNoCellUnder(sheet);
            var boosters = Stage.FindAll<BoosterView>();
            // Assert.All passes on an empty collection, so without this a screen with no boosters
            // would count as uncovered. The check that follows looks at the centre of each
            // booster, not at its whole area.
            Assert.NotEmpty(boosters);
            Assert.All(
                boosters,
                booster => Assert.False(sheet.WorldRect.Contains(booster.Object.Require<UIRect>().WorldRect.Center))
            );
        });

    [Fact]
    public void DiscardingAFinishedRecordingShowsTheRecordButtonAgain() =>
        Isolated.Run(() =>
        {
            using var game = EditorStartTests.StartEditor(out var controller);
            EditorStartTests.OpenLevel(controller, "levels/level_004.json");
            game.Press(Key.F3);
            game.StepFor(1f);
            var recorder = Stage.Find<TestRecorderView>()!;
            // Record is clicked with the level open but not yet played, and PlayPressed comes
            // after it. Stop then leads to the saving state, the only one of the two checked here
            // from which Discard goes back to idle.
            game.Click(recorder.RecordButton);
            controller.PlayPressed();
            game.StepFor(2f);
            game.Click(recorder.StopButton!);
            game.Step();
            Assert.True(recorder.SavingStateContainer.ActiveInHierarchy);

            game.Click(recorder.DiscardButton!);
            game.Step();

            // Looked up with inactive objects included, so the check does not hang on the
            // controller being active. The record itself must be gone, not only the panel switched
            // back.
            Assert.Null(Stage.Find<TestRecorderController>(includeInactive: true)!.Recorder.Record);
            Assert.True(recorder.IdleStateContainer.ActiveInHierarchy);
            Assert.False(recorder.SavingStateContainer.ActiveInHierarchy);
        });

    /// <summary>
    /// Compares two captures of the board: one from a level played by hand after seeding, one from
    /// a preview of a test whose final state is empty. They agree only if the preview falls back to
    /// the start board and fills it from the same seed.
    /// </summary>
    [Fact]
    public void APreviewWithoutAFinalBoardShowsTheStartBoardThatTheRecordingsSeedFills() =>
        Isolated.Run(() =>
        {
            using var game = StartWithLevel("level_004");
            var controller = Stage.Find<LibraryController>()!;
            var constructor = controller.levelConstructor;
            // The level's animals are left to the board's random fill.
            var level = constructor.fileHelper.AllLevels.Single(level => level.levelName == "level_004");
            var tier = level.firstTier;
            // Empties each slot that holds a marble and leaves other kinds in place. With the
            // marbles still fixed, the two boards could agree whatever the seed was, and the
            // comparison would prove little.
            for (var row = 0; row < tier.MaxRowCount; row++)
            for (var col = 0; col < tier.MaxColCount; col++)
                if (tier.elements[row, col] is { kind: M3ElementKind.Marble })
                    tier.elements[row, col] = null;
            constructor.OpenLevel(level);

            // The board a recording starts from: the tests' seed set as the level is played.
            M3EngineRandom.Instance.SetSeed(MatchTest.Seed);
            controller.PlayPressed();
            game.StepFor(2f);
            var recorded = TestLevelState.CaptureState(M3EngineLine.SharedEngine!);
            controller.StopLevel(true);
            game.StepFor(1f);

            var player = Stage.Find<TestPlayerController>(includeInactive: true)!.Player;
            // A TestLevelState with nothing in it plays the part of a missing final board, and
            // PreviewStateMissing below shows that the player took it so. SharedEngine is read
            // anew for each use, since stopping and starting a level may change it.
            var test = new MatchTest { LevelName = "level_004", FinalState = new TestLevelState() };
            player.Preview(new MatchTestData("start", test), null, -1, false, M3EngineLine.SharedEngine!);
            game.StepFor(1f);

            Assert.True(player.PreviewStateMissing);
            var shown = TestLevelStateComparer.Compare(
                TestLevelState.CaptureState(M3EngineLine.SharedEngine!),
                recorded
            );
            Assert.True(shown.Success, $"{shown.DifferentElements.Count} animals differ from the recorded start");
        });

    /// <summary>
    /// Projects one point of each cell to the screen and collects those inside the sheet, so a
    /// sheet that only touches a cell's edge still passes. Null cells and those marked isNoCell are
    /// passed over. The scan takes in rows and columns 0 to 7, so a level used here has to fit in
    /// eight by eight. WorldRect and the projected point are taken to be in the same screen space.
    /// </summary>
    private static void AssertNoCellUnder(UIRect sheet)
    {
        var engine = M3EngineLine.SharedEngine!;
        var camera = Camera.Main!;
        var covered =
            from row in Enumerable.Range(0, 8)
            from column in Enumerable.Range(0, 8)
            where engine.GetCellAt(row, column) is { isNoCell: false }
            let point = camera.WorldToScreen(engine.GenerateScorePosition(row, column)).XY
            where sheet.WorldRect.Contains(point)
            select (row, column);
        Assert.Empty(covered);
    }

    /// <summary>A test of one tap on the level, saved as "tap" and seen by the manager.</summary>
    private static MatchTest SaveOneTap(HeadlessGame game)
    {
        var test = new MatchTest
        {
            VisualName = "One tap",
            LevelName = "level_004",
            Length = 1,
            Actions = [new MatchTestAction(0.5, new Position(3, 4), null, MatchTestActionType.Click)],
        };
        TestsManager.Instance.Save(test, "tap");
        // Waited for here so that the caller can at once open the popup or call PlayTest and find
        // the test by its name.
        Until(game, () => TestsManager.Instance.Tests.ContainsKey("tap"));
        return test;
    }

    /// <summary>
    /// Starts the editor with one shipped level in the constructor's own folder, where a test that
    /// knows its level only by name can find it. The caller owns the returned game and has to
    /// dispose of it.
    /// </summary>
    private static HeadlessGame StartWithLevel(string level)
    {
        var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
        Directory.CreateDirectory(ConstructorConstants.LevelsDirectory);
        // Copied before the game starts, so that the level is there when the editor comes up.
        // File.Copy without the overwrite flag throws if the file exists, so this counts on a
        // fresh folder for each test.
        File.Copy(
            AssetFiles.FullPath($"levels/{level}.json"),
            Path.Combine(ConstructorConstants.LevelsDirectory, $"{level}.json")
        );
        ZentorGame.Start(new LaunchOptions { Editor = true });
        game.StepFor(3f);
        return game;
    }

    // The folder's watcher reports on a thread of its own, in real time, which a busy machine may keep waiting for
    // seconds: only a watcher that never reports uses up the patience.
    private static bool Until(HeadlessGame game, Func<bool> condition)
    {
        // The condition is asked before the first sleep, so one that already holds costs no frame.
        // The sleep gives the watcher's thread time, and the step lets the game take in what it
        // reported. A condition that comes true after 50 ms is noticed after about the third
        // round.
        for (var waited = Stopwatch.StartNew(); !condition() && waited.Elapsed < WatcherPatience; )
        {
            Thread.Sleep(20);
            game.Step();
        }
        // The loop ends both on success and on running out of time, and asking again tells the two
        // apart. A condition passed in must therefore bear being asked repeatedly.
        return condition();
    }
}
