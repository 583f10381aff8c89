/*
 * Starts the editor the way the executable does and checks it from the outside: play-tests, the
 * level library, packs, names and the keyboard. StartEditor creates the headless game, fills the
 * levels folder, launches with the editor option and hands back the shared controller, through
 * which the tests reach the constructor. A test then opens a level in one of two ways: OpenLevel
 * and PlayLevel put a shipped file straight into the constructor, while OpenInLibrary goes through
 * the library and needs the file copied there at the start. Much of the state is reached through
 * statics such as Stage and the shared engine, so a test runs inside Isolated.Run and disposes of
 * its game.
 */
using Quorvel.Platform;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Input;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Sources;
using Zentor.Content.Editor.Library;
using Zentor.Content.Tests.UI;
using Zentor.DevTools.Debugging;
using Zentor.DevTools.Hosting;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;
using Zentor.Editor.Storage;
using Zentor.GameFlow.Match;

namespace Zentor.Content.Tests.Editor;

/// <summary>The executable's editor: its scene, the match scene beside it, and a play-test on the real board.</summary>
public sealed class EditorStartTests
{
    /// <summary>
    /// The tests below depend on the number of these files and on their names: the packs manager
    /// shows a count of 3, and the search for "_01" has to match level_012 alone.
    /// </summary>
    private static readonly string[] ThreeLevels =
    [
        "levels/level_001.json",
        "levels/level_012.json",
        "levels/level_060.json",
    ];

    [Fact]
    public void The_editor_starts_in_level_designer_mode_beside_the_match_scene_and_never_stays_on_its_loading_panel() =>
        Isolated.Run(() =>
        {
            // No levels are copied in, so this is a start with an empty levels folder.
            using var game = StartEditor(out var controller);

            Assert.False(MatchSettings.Instance.IsGame);
            Assert.NotNull(ConstructorConfig.Instance);
            Assert.NotNull(Stage.FindScene(MatchDependencies.Instance!.MatchSceneName));
            // The controller can be found on the stage as the level library too, and it must be
            // the same object and not a second one.
            Assert.Same(controller, Stage.Find<ILevelLibrary>());
            Assert.False(controller.saveLoadPanel.ActiveSelf);
            // An empty library may end in the error panel, so either outcome is accepted. What is
            // ruled out is a start that reaches neither and hangs on loading.
            Assert.True(controller.libraryLoaded || controller.errorPanel.ActiveSelf);
            Assert.True(controller.ConstructorGUI.ActiveSelf);
        });

    [Fact]
    public void A_play_test_runs_the_edited_tier_on_the_real_board_and_leaving_the_level_brings_the_editor_back() =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller);
            var constructor = PlayLevel(game, controller, "levels/level_017.json");

            Assert.True(constructor.LevelIsRunning());
            Assert.False(controller.ConstructorGUI.ActiveSelf);
            Assert.False(constructor.levelContainer.ActiveSelf);
            // Compared by reference: the engine must hold the very tier being edited, not merely
            // one with equal contents.
            Assert.Same(constructor.ActiveLevel!.firstTier, M3EngineLine.SharedEngine.cachedTier);
            // Kept from before the exit, so that the same hit area can be read again when the
            // editor is back. It has to take input while the board is played and stop once the
            // level is left.
            var boardInput = Stage.Find<Zentor.UI.Match.InputPanel>()!.Object.Require<HitArea>();
            Assert.True(boardInput.IsHitTarget);

            // Leaves through the match's own exit, as a player would, so the editor has to notice
            // the end of the level by itself; the second that follows gives it time to.
            MatchDependencies.Manager!.ExitLevel();
            game.StepFor(1f);
            Assert.False(boardInput.IsHitTarget);

            Assert.False(constructor.LevelIsRunning());
            Assert.True(controller.ConstructorGUI.ActiveSelf);
            Assert.True(constructor.levelContainer.ActiveSelf);
            Assert.True(constructor.isConstructorActive);
            Assert.Equal(LibraryController.ConstructorState.Level, controller.State);
        });

    [Fact]
    public void Shift_I_in_a_play_test_writes_a_picture_of_each_board_layer_and_one_of_the_whole_screen() =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller);
            using var folder = new TemporaryFolder();
            var constructor = PlayLevel(game, controller, "levels/level_017.json");
            // The names are taken before the keys are pressed, so the files are compared with the
            // board as it stood during play.
            var layers = M3EngineLine.SharedEngine.GetVisualContainers().Select(layer => layer.Name).ToList();
            var working = Directory.GetCurrentDirectory();
            // The pictures are written under the current directory, so it is pointed at the
            // temporary folder first. It belongs to the whole process, which is why the finally
            // block puts it back even when a step throws.
            Directory.SetCurrentDirectory(folder.Path);
            try
            {
                game.Send(InputEvent.KeyDown(Key.LeftShift), InputEvent.KeyDown(Key.I));
                game.Step(4);
            }
            finally
            {
                Directory.SetCurrentDirectory(working);
            }

            var written = Directory
                .GetFiles(Path.Combine(folder.Path, "Screenshots"))
                .Select(Path.GetFileName)
                .ToList();
            // One picture for each layer plus one of the whole screen, whose name ends in "gui".
            Assert.Equal(layers.Count + 1, written.Count);
            Assert.All(written, name => Assert.StartsWith("Level Anchor Chain-1_1280x720_", name));
            // Together with the count above, this leaves no room for a layer that is missing or
            // written twice.
            Assert.All(
                [.. layers, "gui"],
                layer => Assert.Contains(written, name => name!.EndsWith($"_{layer}.png", StringComparison.Ordinal))
            );
            // Taking the pictures must neither end the play-test nor leave a layer hidden.
            Assert.True(constructor.LevelIsRunning());
            Assert.All(M3EngineLine.SharedEngine.GetVisualContainers(), layer => Assert.True(layer.ActiveSelf));
        });

    [Fact]
    public void The_side_columns_keep_every_setting_on_screen_however_many_spawn_limits_a_tier_has() =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller);
            var constructor = OpenLevel(controller, "levels/level_017.json");
            // Six new limits make the settings longer than a fresh tier would, which puts the
            // scrolling checked below to work.
            for (var i = 0; i < 6; i++)
                constructor.CreateLimitButton.Click();
            game.Step(3);

            foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
            {
                // The same open editor is resized instead of being started anew, so the second
                // pass also checks that the columns follow a change of size.
                game.Runtime.Resize(width, height);
                game.Step(3);
                var screen = new Rect(0f, 0f, width, height);
                var library = Panel(controller, "Library");
                var settings = Panel(controller, "Settings");
                var settingsScroll = settings.Object.GetInChildren<ScrollView>()!;
                Assert.True(Inside(screen, library.WorldRect) && Inside(screen, settings.WorldRect));
                Assert.True(
                    Inside(library.WorldRect, constructor.m_levelsScrollRect.Object.Require<UIRect>().WorldRect)
                );
                // The part of the settings that shows through the scroll. It stays fixed while the
                // rows move, so it can be measured once for each size.
                var window = settingsScroll.Object.Require<UIRect>().WorldRect;
                Assert.True(Inside(settings.WorldRect, window));

                // Scrolled to its end, the last row of the settings comes into the scroll's window.
                settingsScroll.VerticalNormalizedPosition = 0f;
                game.Step(2);
                Assert.True(Inside(window, constructor.SmartDropButton.Object.Require<UIRect>().WorldRect));
                // Rows switched off are left out, since they take no place on screen.
                var rows = constructor.SpawnLimitItemContainter.Object.Children.Where(row => row.ActiveSelf).ToList();
                Assert.NotEmpty(rows);
                Assert.All(
                    rows,
                    row =>
                    {
                        var rect = row.Require<UIRect>().WorldRect;
                        // Only the left and right sides are compared, with a pixel to spare,
                        // because a row may well be scrolled out above or below the window.
                        Assert.True(rect.X >= window.X - 1f && rect.XMax <= window.XMax + 1f, $"{rect} in {window}");
                        // A new limit's 0, "∞" and "∞" have the field's room, not a sliver that shrinks them to dots.
                        var fields = row.GetAllInChildren<InputField>();
                        Assert.Equal(["0", "∞", "∞"], fields.Select(field => field.TextLabel!.Text));
                        // The label must be at least six tenths as wide as its field: a field 50
                        // wide needs a label of 30 or more.
                        Assert.All(
                            fields,
                            field =>
                                Assert.True(
                                    field.TextLabel!.UIRect.WorldRect.Width
                                        >= field.Object.Require<UIRect>().WorldRect.Width * 0.6f,
                                    $"{field.Object.Path}: its text has {field.TextLabel.UIRect.WorldRect.Width} of {field.Object.Require<UIRect>().WorldRect.Width}"
                                )
                        );
                    }
                );
                // Back to the top, so that the first setting is shown to be reachable as well as
                // the last.
                settingsScroll.VerticalNormalizedPosition = 1f;
                game.Step(2);
                Assert.True(Inside(window, constructor.RowsInput.Object.Require<UIRect>().WorldRect));

                // Each caption and field of the two columns starts on the paper, clear of the frame's rim, whose
                // paper begins 26 pixels into the picture.
                foreach (var panel in (UIRect[])[library, settings])
                {
                    // The rim is scaled by the image's pixel size and by the window's width
                    // against 1920. With a pixel size of 1 it is 26 at 1920 and about 17.3 at
                    // 1280.
                    var rim = 26f * panel.Object.Require<Image>().PixelSize * width / 1920f;
                    var paper = Rect.FromMinMax(
                        panel.WorldRect.Min + new Vector2(rim),
                        panel.WorldRect.Max - new Vector2(rim)
                    );
                    foreach (
                        var label in panel
                            .Object.GetAllInChildren<Label>()
                            .Where(label => label.Object.ActiveInHierarchy)
                    )
                    {
                        var rect = label.Object.Require<UIRect>().WorldRect;
                        // Sides only again, as the labels of a scrolled column may lie above or
                        // below it.
                        Assert.True(
                            rect.X >= paper.X && rect.XMax <= paper.XMax,
                            $"{label.Object.Path}: {rect} in {paper}"
                        );
                    }
                }
            }

            // Every caption, field and button of the open level reads whole in both languages.
            game.CheckLayouts("editor-level", () => controller.ConstructorGUI);
        });

    [Fact]
    public void The_packs_manager_shows_the_librarys_packs_and_levels_legibly_in_both_languages() =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, ThreeLevels);
            var constructor = controller.levelConstructor;
            Assert.True(controller.libraryLoaded);

            game.CheckLayouts(
                "editor-packs-manager",
                () =>
                {
                    // CheckLayouts runs this delegate several times, so a manager left open by the
                    // previous run is closed first; the first run finds none, hence the null
                    // check.
                    Stage.Find<PacksManagerPopup>()?.Close(true);
                    constructor.OpenPacksManager();
                    game.StepFor(1f);
                    // With a pack open beside the list: its name, its sort button and its levels.
                    var popup = Stage.Find<PacksManagerPopup>()!;
                    // Picks the first pack through the view model and waits for its panel, so that
                    // the layouts are measured with levels in view and not only the list.
                    popup.ViewModel!.SelectPack(popup.ViewModel.Packs[0]);
                    game.StepFor(0.5f);
                    Assert.NotEmpty(popup.ViewModel.OpenedPacks);
                    return popup.Object;
                }
            );
            // The manager opened by the last run of the delegate is still there to be read.
            var shown = Stage.Find<PacksManagerPopup>()!.GetAllInChildren<Label>().Select(label => label.Text);
            Assert.Contains("unused (3)", shown);
        });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void The_pack_list_is_as_tall_as_its_packs_with_no_empty_row_above_or_below_them(int customPacks) =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, ThreeLevels);
            var dropdown = controller.levelConstructor.PacksDropdown;
            // The extra packs are added to the dropdown's options alone, with no files behind
            // them, since only the height of the list is under test. With 0 the options stay as
            // they were.
            dropdown.Options = [.. dropdown.Options, .. Enumerable.Range(1, customPacks).Select(n => $"harbour_{n}")];

            game.Click(dropdown);
            game.Step(2);

            var list = OpenOptions();
            // Same names in the same order, which lets the rows below be matched to the options by
            // index.
            Assert.Equal(dropdown.Options, list.Select(toggle => toggle.GetInChildren<Label>()!.Text));
            var rows = list.Select(toggle => toggle.Object.Require<UIRect>().WorldRect).ToList();
            var panel = ListOf(list[0].Object.Parent)!.Require<UIRect>().WorldRect;
            // The highest and lowest edges of the rows, found by value so that the order in which
            // they are laid out does not matter.
            var (top, bottom) = (rows.Max(row => row.YMax), rows.Min(row => row.Y));
            // The rows fill the panel but for its frame: no room for another row above the first or below the last.
            Assert.InRange(panel.YMax - top, 0f, rows[0].Height * 0.75f);
            // The gap may be as large as three quarters of a row, which leaves room for a frame
            // but not for another row: with rows 40 high, a gap of 30 passes and one of 40 fails.
            // The lower limit of 0 keeps the rows from sticking out.
            Assert.InRange(bottom - panel.Y, 0f, rows[0].Height * 0.75f);
            Assert.All(rows, row => Assert.True(row.X >= panel.X && row.XMax <= panel.XMax, $"{row} in {panel}"));
            // The chosen pack, and it alone, is marked, with art drawn under its name.
            Assert.Equal(
                list.Select((_, index) => index == dropdown.Value),
                list.Select(toggle => toggle.OnMark!.ActiveInHierarchy)
            );
            var mark = list[dropdown.Value].OnMark!;
            Assert.NotNull(mark.Get<Image>()?.Sprite);
            // A lower sibling index is drawn earlier, so the mark lies beneath the name and does
            // not cover it.
            Assert.True(mark.SiblingIndex < list[dropdown.Value].GetInChildren<Label>()!.Object.SiblingIndex);
        });

    [Fact]
    public void A_long_pack_list_stays_on_screen_and_scrolls_to_its_last_pack_with_the_wheel_or_a_drag() =>
        Isolated.Run(() =>
        {
            // Thirty packs of the designer's, each with no level yet.
            using var game = StartEditor(
                out var controller,
                () =>
                {
                    // Runs before the game starts, so the packs are already on disk when the
                    // library is loaded. The file text is a raw string with two dollar signs, in
                    // which single braces are plain JSON and double ones insert the number.
                    var folder = Directory.CreateDirectory(ConstructorConstants.PacksDirectory).FullName;
                    foreach (var n in Enumerable.Range(1, 30))
                        File.WriteAllText(
                            Path.Combine(folder, $"harbour_{n}{ConstructorLevelsManager.PackExt}"),
                            $$"""{"Name": "harbour_{{n}}", "Levels": []}"""
                        );
                },
                ThreeLevels
            );
            var dropdown = controller.levelConstructor.PacksDropdown;
            var screen = new Rect(0f, 0f, 1280f, 720f);

            game.Click(dropdown);
            game.Step(2);
            var list = OpenOptions();
            // The thirty packs written above and two entries that the dropdown has without them.
            Assert.Equal(32, list.Count);
            var panel = ListOf(list[0].Object)!.Require<UIRect>().WorldRect;
            // The visible part of the list. It is measured once and used again after the list is
            // reopened, so the test expects the list to open in the same place each time.
            var window = list[0].GetInParents<ScrollView>()!.Object.Require<UIRect>().WorldRect;
            Assert.True(Inside(screen, panel) && Inside(panel, window), $"{window} in {panel} on {screen}");
            // A row counts as seen only if it lies wholly within the window, give or take the
            // pixel that Inside allows.
            bool Seen(Toggle row) => Inside(window, row.Object.Require<UIRect>().WorldRect);
            Assert.True(Seen(list[0]));
            // Proves that the list is longer than its window, without which the scrolling below
            // would have nothing to show.
            Assert.False(Seen(list[^1]));

            game.Wheel(window.Center, -30f);
            game.StepFor(1f);
            Assert.True(Seen(list[^1]));
            Assert.False(Seen(list[0]));
            // Read before the click, because choosing a row closes the list that holds it. The
            // row's object carries the name of its pack, so it can be compared with the caption
            // afterwards.
            var last = list[^1].Object.Name;
            game.Click(list[^1]);
            game.Step(2);
            Assert.False(dropdown.IsOpen);
            Assert.Equal(last, dropdown.Caption!.Text);

            // Opened again, the list shows the chosen pack.
            game.Click(dropdown);
            game.Step(2);
            // The rows are collected again, because those of the earlier opening cannot be counted
            // on once the list has been closed.
            list = OpenOptions();
            Assert.True(Seen(list[^1]));

            // Opened at the top, a drag up the list moves it as far, and chooses nothing on the way.
            dropdown.Close();
            // With the first entry chosen, the list reopens at its top, and the drag has the whole
            // list to move through.
            dropdown.Value = 0;
            game.Click(dropdown);
            game.Step(2);
            list = OpenOptions();
            Assert.True(Seen(list[0]));
            // World Y grows upward, so this goes from just above the window's lower edge to its
            // top and pulls later rows into view.
            game.Drag(
                new Vector2(window.Center.X, window.Y + 20f),
                new Vector2(window.Center.X, window.YMax),
                10,
                0.2f
            );
            game.StepFor(1f);
            // The drag begins and ends over rows, so it could be taken for a click; the list must
            // stay open with its value unchanged.
            Assert.True(dropdown.IsOpen);
            Assert.Equal(0, dropdown.Value);
            Assert.False(Seen(list[0]));
            // Guards against a list scrolled so far that no row is left in the window.
            Assert.Contains(list, Seen);
        });

    [Fact]
    public void Renaming_the_open_level_renames_its_files_its_card_and_the_title_over_the_board() =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, "levels/level_012.json");
            var constructor = OpenInLibrary(game, controller, "level_012");

            // Renaming uses the same popup as creating a level. The name is set on the field and
            // confirmed by a direct call, so the keyboard plays no part in this test.
            constructor.OnRenameLevel("");
            constructor.createLevelPopup.nameField.Text = "harbour_1";
            constructor.createLevelPopup.OnCreateClicked();
            game.StepFor(2f);

            Assert.Equal("harbour_1-1", constructor.levelNameText.Text);
            // A single file is expected, so the old one must be gone and not merely joined by a
            // copy under the new name.
            Assert.Equal(
                ["harbour_1.json"],
                Directory.GetFiles(ConstructorConstants.LevelsDirectory).Select(Path.GetFileName)
            );
            Assert.Equal(["harbour_1"], constructor.m_FilteredLevels.Select(level => level.levelName));
        });

    [Theory]
    [InlineData("level_060 copy")]
    [InlineData("lighthouse_at_dusk_2")]
    [InlineData("harbour market on a windy day")]
    public void A_long_level_name_reads_whole_on_its_library_card_and_in_the_packs_manager(string name) =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, "levels/level_012.json");
            var constructor = OpenInLibrary(game, controller, "level_012");
            constructor.OnRenameLevel("");
            constructor.createLevelPopup.nameField.Text = name;
            constructor.createLevelPopup.OnCreateClicked();
            game.StepFor(2f);
            Assert.Equal([name], constructor.m_FilteredLevels.Select(level => level.levelName));

            // Joins two kinds of failure: labels that the game reports as clipped, and names that
            // fit their label but come too close to the edge of the card. It is a function because
            // it is asked twice, once for the library and once for the manager.
            List<string> NameCut() =>
                [
                    .. game.ClippedLabels().Where(line => line.Contains(name, StringComparison.Ordinal)),
                    .. OnTheRim(name),
                ];
            Assert.Empty(NameCut());
            constructor.OpenPacksManager();
            game.StepFor(1f);
            var popup = Stage.Find<PacksManagerPopup>()!;
            popup.ViewModel!.SelectPack(popup.ViewModel.Packs[0]);
            game.StepFor(0.5f);
            // Makes sure the name is on show in the manager, since the empty result below would
            // also come from a name that is not displayed.
            Assert.Contains(popup.GetAllInChildren<Label>(), label => label.Text == name);
            Assert.Empty(NameCut());
        });

    // The names on cards whose ink comes nearer the card's edge than its rim and rounded corners are wide.
    private static IEnumerable<string> OnTheRim(string name)
    {
        // Measured in the card's own units, so the limit holds at whatever scale the card is
        // drawn.
        const float Rim = 9f;
        foreach (var label in Stage.FindAll<Label>().Where(label => label.Text == name && label.Enabled))
        {
            var card = label.Object.Parent!;
            // Takes the bounds of the drawn text from the label's space to the world and from
            // there into the card's space, where both rectangles can be compared. The bounds of
            // the text are used and not the label's rectangle, which may be larger than its
            // letters.
            var ink = label.Block.Bounds.Transformed(label.Object.LocalToWorld * card.WorldToLocal);
            var face = card.GetOrAdd<UIRect>().Rect;
            // Checks the left, right and lower edges. On a card that spans 0 to 200 across, the
            // text has to stay between 9 and 191.
            if (ink.X < face.X + Rim || ink.XMax > face.XMax - Rim || ink.Y < face.Y + Rim)
                yield return $"'{label.Object.Path}' touches the rim of its card: {ink} in {face}";
        }
    }

    [Fact]
    public void A_new_levels_name_is_typed_straight_into_its_prompt_and_Enter_makes_the_level() =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, "levels/level_012.json");
            var constructor = controller.levelConstructor;

            // Nothing focuses the field here: the typing below arrives only if the prompt takes
            // the keyboard by itself when it opens.
            ClickNewLevel(game);
            Assert.True(constructor.createLevelPopup.Object.ActiveInHierarchy);
            game.Type("harbour_2");
            game.Press(Key.Enter);
            game.StepFor(2f);

            Assert.False(constructor.createLevelPopup.Object.ActiveInHierarchy);
            Assert.Equal("harbour_2-1", constructor.levelNameText.Text);
            // The new level must be on disk as well as on the board.
            Assert.True(File.Exists(Path.Combine(ConstructorConstants.LevelsDirectory, "harbour_2.json")));
        });

    [Fact]
    public void The_name_prompt_keeps_the_editors_keys_off_until_it_closes_and_Escape_closes_it() =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, "levels/level_012.json");
            var constructor = OpenInLibrary(game, controller, "level_012");
            var file = Path.Combine(ConstructorConstants.LevelsDirectory, "level_012.json");
            // An old, fixed time, so that a save during the test shows as a changed time however
            // quickly it follows the start.
            var written = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            File.SetLastWriteTimeUtc(file, written);
            var prompt = constructor.createLevelPopup;

            ClickNewLevel(game);
            // With the name still empty, Enter must neither close the prompt nor take the focus
            // from its field.
            game.Press(Key.Enter);
            Assert.True(prompt.nameField.IsFocused);
            // A click beside the field takes the keyboard from it, while the prompt stays open.
            game.ClickAt(new Vector2(8f, 8f));
            // The keys that follow are pressed with no field focused, so it must be the open
            // prompt, and not the field, that holds them back.
            Assert.False(prompt.nameField.IsFocused);

            // Space would start a play-test, Ctrl+Shift+S would save and Tab would change the
            // tier. The checks after the wait look for each effect: a running level, a new write
            // time and another selected tier.
            game.Press(Key.Space);
            game.Press(Key.LeftControl, Key.LeftShift, Key.S);
            game.Press(Key.Tab);
            game.StepFor(1f);
            Assert.True(prompt.Object.ActiveInHierarchy);
            Assert.False(constructor.LevelIsRunning());
            Assert.Equal(written, File.GetLastWriteTimeUtc(file));
            Assert.Equal(1, constructor.curSelectedTier);

            game.Press(Key.Escape);
            Assert.False(prompt.Object.ActiveInHierarchy);
            Assert.Equal(["level_012"], constructor.m_FilteredLevels.Select(level => level.levelName));
            // With the prompt gone the same keys act again.
            game.Press(Key.LeftControl, Key.LeftShift, Key.S);
            game.StepFor(2f);
            Assert.NotEqual(written, File.GetLastWriteTimeUtc(file));
            game.Press(Key.Space);
            game.StepFor(2f);
            Assert.True(constructor.LevelIsRunning());
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_packs_manager_keeps_the_editors_keys_until_its_cross_or_Escape_closes_it(bool byEscape) =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, "levels/level_012.json");
            var constructor = OpenInLibrary(game, controller, "level_012");
            // A tool is taken in hand first, so that both its cursor and its selection can be
            // followed while the manager is open and after it closes.
            var tool = constructor.palettePanel.Items.First(item => item.kind == PaletteItemKind.Cell);
            constructor.PaletteItemSelected(tool);

            // Its springing up and away are played whole, with nothing of theirs missing from the popup.
            var warnings = new List<string>();
            // Collects warnings and anything more severe from the engine's log, from before the
            // manager opens until it has closed.
            void Record(LogEntry entry)
            {
                if (entry.Priority >= LogPriority.Warning)
                    warnings.Add(entry.Text);
            }
            EngineLog.Written += Record;
            constructor.OpenPacksManager();
            game.StepFor(1f);
            var manager = Stage.Find<PacksManagerPopup>()!;
            game.Press(Key.Space);
            game.Press(Key.Tab);
            game.StepFor(1f);
            Assert.False(constructor.LevelIsRunning());
            Assert.Equal(1, constructor.curSelectedTier);
            // The tool's cursor does not stand over the manager.
            var cursor = constructor.m_cursorItem!.Object;
            Assert.False(cursor.ActiveSelf);

            if (byEscape)
                game.Press(Key.Escape);
            else
                game.Click(manager.CloseButton);
            game.StepFor(1f);
            EngineLog.Written -= Record;
            Assert.Empty(warnings);
            Assert.Null(Stage.Find<PacksManagerPopup>());
            // Escape puts the tool down as it always does; after the cross the tool and its cursor are back.
            Assert.Equal(byEscape ? null : tool, constructor.m_selectedPaletteItem);
            Assert.Equal(!byEscape, cursor.ActiveSelf);
            // Whichever way the manager was closed, the editor has to answer its keys again.
            game.Press(Key.Space);
            game.StepFor(2f);
            Assert.True(constructor.LevelIsRunning());
        });

    // These reopen the town as they are done, and in the editor the town took the place of the board beside it, whose
    // pieces the editor then asked in vain of a pool that had gone with that scene.
    [Theory]
    [InlineData("Old")]
    [InlineData("Reset <b>All</b> progress")]
    [InlineData("Complete up to node")]
    public void What_the_developers_menus_do_to_the_towns_progress_leaves_the_editor_and_its_board_in_place(
        string entry
    ) =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, "levels/level_012.json");
            // Turned into a list at once, so that it keeps the names as they were before the menu
            // entry ran.
            var scenes = Stage.Scenes.Select(scene => scene.Name).ToList();
            var items = DevToolsHost.BuildModel().Tabs.SelectMany(tab => tab.Groups.SelectMany(group => group.Items));
            // This entry is run by calling its method with a node's id, while the others are found
            // in the menu by name and invoked. Single makes a renamed or doubled entry fail here
            // instead of being passed over.
            if (entry == "Complete up to node")
                ProgressDebugMenu.CompleteGraph("cafe.cafe_sign.unlock");
            else
                items.Single(item => item.Name == entry).Action?.Invoke(null);
            game.StepFor(3f);

            // The same scenes in the same order: one replaced or added would show, as would one
            // that had gone.
            Assert.Equal(scenes, Stage.Scenes.Select(scene => scene.Name));
            Assert.Same(controller, LibraryController.SharedController);
            // Opening a level draws its pieces again, which would go wrong if the board's own
            // objects had been lost. The helper asserts that the level opened.
            OpenInLibrary(game, controller, "level_012");
        });

    [Fact]
    public void Escape_in_a_pack_name_only_leaves_the_field_and_the_next_closes_the_packs_manager() =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, "levels/level_012.json");
            var constructor = OpenInLibrary(game, controller, "level_012");
            constructor.OpenPacksManager();
            game.StepFor(1f);
            var manager = Stage.Find<PacksManagerPopup>()!;
            // Opening a pack brings up the panel that holds the name field used below.
            manager.ViewModel!.SelectPackCommand.Execute(manager.ViewModel.Packs[0]);
            game.StepFor(0.5f);
            var field = Stage.FindAll<LevelsPanelView>().Single().Name.Object.Require<InputField>();
            field.Focus();

            // The first Escape belongs to the focused field and must go no further. Only when
            // nothing is being typed does the next one reach the manager.
            game.Press(Key.Escape);
            game.StepFor(1f);
            Assert.False(field.IsFocused);
            Assert.NotNull(Stage.Find<PacksManagerPopup>());

            game.Press(Key.Escape);
            game.StepFor(1f);
            Assert.Null(Stage.Find<PacksManagerPopup>());
        });

    /// <summary>
    /// Three groups of names: those that are paths or hold a separator, those that Windows keeps
    /// for devices, and those that look empty or like a level already there. The device cases show
    /// that letter case, an ending after a dot and a space before that dot make no difference:
    /// "Nul", "com1.harbour" and "CON .harbour" are all refused.
    /// </summary>
    [Theory]
    [InlineData("harbour/one", LevelConstructor.NotAFileNameError)]
    [InlineData("../harbour", LevelConstructor.NotAFileNameError)]
    [InlineData("..", LevelConstructor.NotAFileNameError)]
    [InlineData("Nul", LevelConstructor.DeviceNameError)]
    [InlineData("com1.harbour", LevelConstructor.DeviceNameError)]
    [InlineData("CON .harbour", LevelConstructor.DeviceNameError)]
    [InlineData("CONIN$", LevelConstructor.DeviceNameError)]
    // No-break and ideographic spaces, which the prompt does not trim, and characters that take no room would make a
    // level with an invisible name.
    [InlineData("\u00a0\u3000", CreateLevelPopup.EmptyNameError)]
    [InlineData("\u200b\u2060", CreateLevelPopup.EmptyNameError)]
    // Copied to a disk that ignores case, the two levels would share one file.
    [InlineData("Level_012", LevelConstructor.LevelExistsError)]
    // It would show in the library as the other level.
    [InlineData("level\u200b_012", LevelConstructor.LevelExistsError)]
    public void A_name_that_cannot_be_a_file_of_the_library_is_refused_and_makes_no_level(string name, string error) =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, "levels/level_012.json");
            var constructor = controller.levelConstructor;
            var prompt = constructor.createLevelPopup;

            ClickNewLevel(game);
            game.Type(name);
            game.Press(Key.Enter);
            game.StepFor(2f);

            // The prompt stays open with its message, so the name can be corrected on the spot.
            Assert.True(prompt.Object.ActiveInHierarchy && prompt.errorText.Object.ActiveInHierarchy);
            Assert.Equal(error, prompt.errorText.Text);
            // The library must still list the one level it began with, and the folder below must
            // hold that level's file alone.
            Assert.Equal(["level_012"], constructor.m_FilteredLevels.Select(level => level.levelName));
            Assert.False(controller.errorPanel.ActiveSelf);
            Assert.Equal(
                ["level_012.json"],
                Directory.GetFiles(ConstructorConstants.LevelsDirectory).Select(Path.GetFileName)
            );
            // The search starts a folder above the editor's own and goes through the folders below
            // it, so a file that "../harbour" had placed outside the levels folder would be found
            // as well.
            var folder = Path.GetDirectoryName(ConstructorConstants.ConstructorDirectory)!;
            Assert.DoesNotContain(
                Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories),
                file => file.Contains("harbour", StringComparison.Ordinal)
            );
        });

    /// <summary>
    /// Compared with the shown text character by character, so the no-break space after the first
    /// word has to be here too.
    /// </summary>
    private const string NotAFileNameInRussian = "В\u00a0имени нельзя / \\ : * ? \" < > |";

    [Theory]
    [InlineData("harbour/one", LevelConstructor.NotAFileNameError, NotAFileNameInRussian)]
    [InlineData("..", LevelConstructor.NotAFileNameError, NotAFileNameInRussian)]
    [InlineData(
        "CONOUT$ .harbour",
        LevelConstructor.DeviceNameError,
        "Имя не\u00a0может быть CON, CONIN$, CONOUT$, PRN, AUX, NUL, COM0-COM9 или LPT0-LPT9 ни целиком, ни до\u00a0точки"
    )]
    public void A_rename_to_a_name_that_cannot_be_a_file_keeps_the_levels_file(
        string name,
        string error,
        string russianError
    ) =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, "levels/level_012.json");
            var constructor = OpenInLibrary(game, controller, "level_012");
            var prompt = constructor.createLevelPopup;
            // Collects the message from each run of the delegate, to be counted by language
            // afterwards.
            var shown = new List<string>();

            game.CheckLayouts(
                "editor-rename-refused",
                () =>
                {
                    // Closes the prompt left by the run before, so each run opens it anew and has
                    // its message made in the language then in use.
                    prompt.Hide();
                    constructor.OnRenameLevel("");
                    prompt.nameField.Text = name;
                    prompt.OnCreateClicked();
                    game.StepFor(1f);
                    Assert.True(prompt.Object.ActiveInHierarchy && prompt.errorText.Object.ActiveInHierarchy);
                    shown.Add(prompt.errorText.Text);
                    return prompt;
                }
            );

            // The delegate runs six times, three in each language, and the counts show that the
            // message was right in each of them.
            Assert.Equal(3, shown.Count(text => text == error));
            Assert.Equal(3, shown.Count(text => text == russianError));
            // The title and the file both keep the old name, so a refused rename leaves nothing
            // half done.
            Assert.Equal("level_012-1", constructor.levelNameText.Text);
            Assert.Equal(
                ["level_012.json"],
                Directory.GetFiles(ConstructorConstants.LevelsDirectory).Select(Path.GetFileName)
            );
            Assert.False(controller.errorPanel.ActiveSelf);
        });

    [Fact]
    public void A_level_can_change_the_case_of_its_own_name() =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, "levels/level_012.json");
            var constructor = OpenInLibrary(game, controller, "level_012");
            var prompt = constructor.createLevelPopup;

            constructor.OnRenameLevel("");
            // The same text is refused for a new level because level_012 exists. Here the level it
            // collides with is the one being renamed, so it has to be let through.
            prompt.nameField.Text = "Level_012";
            prompt.OnCreateClicked();
            game.StepFor(2f);

            Assert.False(prompt.Object.ActiveInHierarchy);
            // The name is compared with its case, so a rename that the file system took for no
            // change would fail.
            Assert.Equal(
                ["Level_012.json"],
                Directory.GetFiles(ConstructorConstants.LevelsDirectory).Select(Path.GetFileName)
            );
        });

    [Fact]
    public void An_empty_name_is_refused_with_words_of_the_locale_and_the_field_keeps_the_keyboard() =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, "levels/level_012.json");
            var prompt = controller.levelConstructor.createLevelPopup;
            var shown = new List<string>();

            game.CheckLayouts(
                "editor-name-prompt",
                () =>
                {
                    prompt.Hide();
                    ClickNewLevel(game);
                    // Two ordinary spaces, which the prompt trims, so the name counts as empty
                    // although something was typed.
                    game.Type("  ");
                    game.Press(Key.Enter);
                    // Focus must return to the field, so that a name can be typed at once without
                    // a click.
                    Assert.True(prompt.Object.ActiveInHierarchy && prompt.nameField.IsFocused);
                    Assert.True(prompt.errorText.Object.ActiveInHierarchy);
                    shown.Add(prompt.errorText.Text);
                    return prompt;
                }
            );

            Assert.Equal(3, shown.Count(text => text == CreateLevelPopup.EmptyNameError));
            Assert.Equal(3, shown.Count(text => text == "Не\u00a0задано имя уровня"));
        });

    [Fact]
    public void Typing_in_the_search_field_narrows_the_library_to_the_names_that_hold_the_text() =>
        Isolated.Run(() =>
        {
            using var game = StartEditor(out var controller, ThreeLevels);
            var constructor = controller.levelConstructor;
            // The count covers the three copied files, which gives the narrowed count below
            // something to differ from.
            Assert.Equal("3", constructor.levelsCountText.Text);

            constructor.searchIF.Focus();
            game.Type("_01");
            game.Step(2);

            // "_01" may stand anywhere in the name: level_012 holds it, while level_001 and
            // level_060 do not.
            Assert.Equal(["level_012"], constructor.m_FilteredLevels.Select(level => level.levelName));
            Assert.Equal("1", constructor.levelsCountText.Text);
        });

    [Fact]
    public void Every_shipped_levels_thumbnail_finds_every_picture_it_asks_for() =>
        Isolated.Run(() =>
        {
            // Needs no editor: a bare headless game is enough to give the composer a stage to live
            // on.
            using var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
            var composer = new SceneObject("Composer").Add(
                new TextureComposer { availableTextures = ThumbnailPictures.Create() }
            );
            var library = new LibraryFileHelper(composer);
            var lines = new List<string>();
            // Only lines with the engine's own tag are kept. The list has to stay empty while
            // thumbnails are made, so one complaint about a picture fails the test.
            void Record(LogEntry entry)
            {
                if (entry.Tag == EngineLog.Tag)
                    lines.Add(entry.Text);
            }
            EngineLog.Written += Record;
            try
            {
                // Reading the pixels makes sure that each picture can be had at all, before any
                // thumbnail draws on it.
                foreach (var texture in composer.availableTextures)
                    Assert.True(texture.Pixels.Value.Width > 0, texture.Name);
                // Goes by the shipped folder and not by a fixed list, so a level added later is
                // covered without a change here.
                foreach (var file in Directory.EnumerateFiles(AssetFiles.FullPath("levels"), "level_*.json"))
                {
                    var level = new M3Level();
                    level.Config(LevelsUtils.DeserializeLevel(File.ReadAllText(file)));
                    library.CreateSpriteForTier(level.firstTier, composer);
                }
            }
            finally
            {
                // The log event is static and would go on calling this handler, so it is removed
                // even when a level fails to load.
                EngineLog.Written -= Record;
            }

            Assert.Empty(lines);
        });

    private static void ClickNewLevel(HeadlessGame game)
    {
        // Finds the button by its object's name, which does not change with the language; renaming
        // that object in the editor's layout would break the tests that make a new level.
        game.Click(Stage.FindAll<Button>().First(button => button.Object.Name == "NewLevel"));
        game.Step(2);
    }

    /// <summary>Opens a level of the library as a double click on its card does.</summary>
    private static LevelConstructor OpenInLibrary(HeadlessGame game, LibraryController controller, string name)
    {
        var constructor = controller.levelConstructor;
        // Fails here, at the opening, when the level is not in the library, instead of later in a
        // check that has nothing to do with it.
        Assert.True(constructor.OpenLevel(name));
        game.Step(2);
        return constructor;
    }

    // The rows of the open dropdown list, in their order.
    private static List<Toggle> OpenOptions() =>
        [
            .. Stage
                .FindAll<Toggle>()
                .Where(toggle => toggle.Object.ActiveInHierarchy && ListOf(toggle.Object.Parent) is not null),
        ];

    /// <summary>
    /// Climbs from the object, itself included, to the nearest one named "Options", and gives null
    /// when it runs out of parents. OpenOptions uses that null to leave out toggles that belong to
    /// other parts of the screen.
    /// </summary>
    private static SceneObject? ListOf(SceneObject? item) =>
        item is null || item.Name == "Options" ? item : ListOf(item.Parent);

    /// <summary>
    /// Single fails when the name is missing or used twice, so a caller cannot measure the wrong
    /// column by chance.
    /// </summary>
    private static UIRect Panel(LibraryController controller, string name) =>
        controller.ConstructorGUI.GetAllInChildren<UIRect>().Single(rect => rect.Object.Name == name);

    // A pixel of rounding is no overflow.
    private static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X - 1f
        && inner.Y >= outer.Y - 1f
        && inner.XMax <= outer.XMax + 1f
        && inner.YMax <= outer.YMax + 1f;

    /// <summary>
    /// Bypasses the library, so the level has no file there; tests that save or rename use
    /// OpenInLibrary instead.
    /// </summary>
    internal static LevelConstructor OpenLevel(LibraryController controller, string file)
    {
        // Started without levels, the editor may be showing its error panel, which is dismissed
        // before the level is set.
        controller.CloseErrorPressed();
        var constructor = controller.levelConstructor;
        var level = new M3Level();
        level.Config(LevelsUtils.DeserializeLevel(File.ReadAllText(AssetFiles.FullPath(file))));
        (constructor.m_level, constructor.m_curTier, constructor.curSelectedTier) = (level, level.firstTier, 1);
        // The level, its tier and the tier's number are set before this call, because the grid is
        // drawn from them. Only then is the controller moved to the level state.
        constructor.RefreshGridAndVisuals();
        controller.GoToConstructor(LibraryController.ConstructorState.Level);
        return constructor;
    }

    /// <summary>Makes a shipped level the edited one, as opening it would, and starts a play-test of its first tier.</summary>
    internal static LevelConstructor PlayLevel(HeadlessGame game, LibraryController controller, string file)
    {
        var constructor = OpenLevel(controller, file);
        controller.PlayPressed();
        // Two seconds for the board to come up, so that callers can look at a running match
        // straight away.
        game.StepFor(2f);
        return constructor;
    }

    /// <summary>The executable's start with --editor, a few seconds on, with these shipped levels in its library.</summary>
    internal static HeadlessGame StartEditor(out LibraryController controller, params string[] libraryLevels) =>
        StartEditor(out controller, () => { }, libraryLevels);

    /// <summary>The same, with the data folder made ready by <paramref name="prepare"/> before the start.</summary>
    internal static HeadlessGame StartEditor(
        out LibraryController controller,
        Action prepare,
        params string[] libraryLevels
    )
    {
        // The order matters: the game is created first, then the caller's files and the levels are
        // put in place, and only then is the editor started, so that its library finds them. The
        // caller owns the returned game and has to dispose of it.
        var game = new HeadlessGame(new HeadlessOptions { Width = 1280, Height = 720 });
        prepare();
        // Makes the folder if it is missing and does nothing otherwise, so prepare may already
        // have created it. The copy below does not overwrite, so a level listed twice throws.
        Directory.CreateDirectory(ConstructorConstants.LevelsDirectory);
        foreach (var file in libraryLevels)
            File.Copy(
                AssetFiles.FullPath(file),
                Path.Combine(ConstructorConstants.LevelsDirectory, Path.GetFileName(file))
            );
        ZentorGame.Start(new LaunchOptions { Editor = true });
        game.StepFor(3f);
        // Read only after the three seconds, when the start has set the shared controller.
        controller = LibraryController.SharedController!;
        return game;
    }
}
