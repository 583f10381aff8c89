/*
 * Builds the interface of the board tests in code and hooks it into the level editor. Install adds
 * the working modules to the host object and appends the two popups to the list that the editor's
 * popup host already has; AddMarkers fills the configuration with the replay's markers. Each popup
 * is put together from the inside out: the controls first, then the view component that receives
 * them through its properties, then the sheet around them. List rows are built once as inactive
 * templates, which the list views receive along with the container they belong in. The sizes are
 * worked out by hand from the constants at the top, so a change to one of them has to be checked
 * against the sums of the rows and panels that use it.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Zentor.Content.UI;
using Zentor.DevTools.BoardTests;
using Zentor.DevTools.BoardTests.Popups;
using Zentor.Editor.Library;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Editor.EditorWidgets;
using static Zentor.Content.UI.Kit;

namespace Zentor.Content.DevTools;

/// <summary>
/// The board tests in the level editor: the recorder (F3) and the tests popup (F2) with its lists, playlist editor,
/// playback bar and preview controls, and the modules that record, replay and mark the board.
/// </summary>
public static class BoardTestsContent
{
    private const float SheetWidth = 720f;
    /// <summary>
    /// Leaves 32 on either side of the sheet, so 656.
    /// </summary>
    private const float Inner = SheetWidth - 64f;
    private const float ListHeight = 440f;
    /// <summary>
    /// 632, which is 24 less than the scrolled area that holds the rows.
    /// </summary>
    private const float RowWidth = Inner - 24f;
    private const float ItemHeight = 96f;
    private const float IconSize = 56f;
    /// <summary>
    /// Three of these in a row, each with a gap of 8, take 378 of a row's 632; the text beside them
    /// gets what remains.
    /// </summary>
    private const float ActionWidth = 118f;
    private const float ButtonHeight = 60f;

    // The state bar is narrow enough for the corner beside the board, where the popup goes while a test plays.
    private const float BarWidth = 460f;
    private const float BarHeight = 310f;
    private const float BarBottom = 36f;
    /// <summary>
    /// Sizes the compact sheet in TestsPopup, not the bar itself, whose height comes from its
    /// content; a taller bar needs a larger number here.
    /// </summary>
    private const float PlaybackHeight = 172f;

    private static readonly Typography NameLook = Typography.OnPaper(28f, FontWeight.ExtraBold).Aligned(Alignment.Left);
    private static readonly Typography LevelLook = Small.Aligned(Alignment.Left) with { Color = Palette.FadedInk };

    /// <summary>Adds the modules beside the editor's own and the two popups to the editor's popup host.</summary>
    public static void Install(SceneObject hosts, ConstructorUI popups, SceneObject templates)
    {
        hosts.Add<TestRecorderController>();
        hosts.Add<TestPlayerController>();
        hosts.Add<TestsVisualizer>();
        hosts.Add<TestsPopupSpawner>();
        // Building the popups comes first, because the loop below moves the finished objects under
        // the templates and switches them off, so that neither shows until it is wanted.
        var added = (ConstructorPopup[])[TestsPopup(), RecorderPopup()];
        foreach (var popup in added)
        {
            popup.Object.SetParent(templates);
            popup.Object.SetActive(false);
        }
        // Makes a new list with the earlier popups in front, rather than replacing them. A second
        // call to Install would append a second pair and add the modules again.
        popups.Popups = [.. popups.Popups, .. added];
    }

    /// <summary>The markers that a replay leaves on the board, and the mark of a cell that differs from its recording.</summary>
    public static void AddMarkers(ConstructorConfig config)
    {
        // Assigns the whole list, so effects set on the configuration earlier are dropped. A tap
        // or swap effect goes in as its scene object, not as its component.
        config.ActionEffects =
        [
            new ConstructorConfig.TestActionEffectData(MatchTestActionType.Click, BoardTestMarkers.Tap().Object),
            new ConstructorConfig.TestActionEffectData(MatchTestActionType.Swap, BoardTestMarkers.Swap().Object),
        ];
        config.HighlightedCell = BoardTestMarkers.Difference();
    }

    /// <summary>The recorder: arm a recording, watch its clock while the level is played, then name and save it.</summary>
    public static TestRecorderView RecorderPopup()
    {
        var root = Layer(nameof(TestRecorderView)).Having(new UIGroup());
        // Unshaded, because the level goes on being played behind this popup while it records.
        var view = root.Add(new TestRecorderView { EnableBackShade = false });
        view.Animator = view.Animate(UIClips.PopIn, UIClips.PopOut);
        view.Animator.PlayAutomatically = false;

        // Low on the left, over the figure beside the board, so that no cell or booster of the level being played is
        // hidden.
        var width = 440f;
        // 360 for the content. The widest pair of buttons, save and discard, needs 170 + 16 + 170
        // = 356, so there are 4 to spare.
        var inner = width - 80f;
        // One clock for each state, since each sits inside a different container. All three go
        // into Timers, so the view can reach them without knowing which container is showing.
        var idleTimer = Clock();
        var recordingTimer = Clock();
        var savingTimer = Clock();
        view.Timers = [idleTimer, recordingTimer, savingTimer];
        // The four buttons get no Clicked handler here; they are only handed to the view through
        // its properties.
        view.RecordButton = TextButton(Hue.Red, "board_tests/record", null, 240f, ButtonHeight + 12f);
        view.StopButton = TextButton(Hue.Blue, "board_tests/stop", null, 240f, ButtonHeight + 12f);
        view.SaveButton = TextButton(Hue.Green, "board_tests/save", null, 170f, ButtonHeight + 12f);
        view.DiscardButton = TextButton(Hue.Red, "board_tests/discard", null, 170f, ButtonHeight + 12f);
        view.NameField = Field<InputField>(inner);
        // Field is given a width alone, so the height is set afterwards to match the buttons.
        view.NameField.Object.Require<UIRect>().SizeDelta = new Vector2(inner, ButtonHeight);
        // Turns the field red within 0.12 seconds and back to white by 0.4. It ends on the colour
        // it began with, so no tint is left behind after a blink.
        view.NameFieldAnimator = view.NameField.Object.Animate(
            Clip(TestRecorderView.BlinkClip)
                .Tint("", (0f, Color.White), (0.12f, Color.Hex(0xFF7A7A)), (0.4f, Color.White))
        );
        view.NameFieldAnimator.PlayAutomatically = false;

        // The three state containers are pinned to the top of the same box further down, so they
        // lie over one another and just one should be active at a time.
        view.IdleStateContainer = State(
            "Idle",
            Label("board_tests/record_hint", Small.Wrapping(), inner).Object,
            idleTimer.Object,
            view.RecordButton.Object
        );
        view.RecordingStateContainer = State(
            "Recording",
            Row(RecordingDot(), Label("board_tests/recording", Caption, 240f).Object).Spaced(12f).Object,
            recordingTimer.Object,
            view.StopButton.Object
        );
        view.SavingStateContainer = State(
            "Saving",
            Row(Label("board_tests/test_name", Small, 160f).Object, savingTimer.Object).Spaced(8f).Object,
            view.NameField.Object,
            Row(view.SaveButton.Object, view.DiscardButton.Object).Spaced(16f).Object
        );

        // The states begin 96 below the top and are 300 high, ending at 396 of the sheet's 400. A
        // taller state needs a taller sheet.
        var sheet = Surface("ui/panel")
            .Named("Sheet")
            .Sized(width, 400f)
            .Pinned(Anchor.BottomLeft, 12f, 12f)
            .With(
                Label("board_tests/recorder", Typography.OnPaper(36f).Aligned(Alignment.Left), inner - 80f)
                    .Pinned(Anchor.TopLeft, 40f, -30f)
                    .Object,
                Box("States", view.IdleStateContainer, view.RecordingStateContainer, view.SavingStateContainer)
                    .Sized(inner, 300f)
                    .Pinned(Anchor.Top, 0f, -96f),
                RoundButton("close", () => view.Close(false), Hue.Red, 64f).Pinned(Anchor.TopRight, -14f, -14f).Object
            );
        root.With(Layer(UIClips.Body, sheet.Object));
        return view;
    }

    /// <summary>The tests and the playlists in two tabs, the playlist editor, and the bar of the replay at the bottom.</summary>
    public static TestsPopup TestsPopup()
    {
        var root = Layer(nameof(TestsPopup)).Having(new UIGroup());
        var popup = root.Add(new TestsPopup { EnableBackShade = false });
        popup.Animator = popup.Animate(UIClips.PopIn, UIClips.PopOut);
        popup.Animator.PlayAutomatically = false;

        // Both lists are made before the tabs, as their objects are used twice below: as the tab
        // pages and as the contents of the main panel.
        popup.TestsList = TestsList();
        popup.PlaylistsList = PlaylistsList();
        var tabButtons = Row(
                TextButton(Hue.Blue, "board_tests/tests", null, 240f, ButtonHeight).Object,
                TextButton(Hue.Blue, "board_tests/playlists", null, 240f, ButtonHeight).Object
            )
            .Named("Tab Buttons")
            .Spaced(12f);
        // Read back from the row in the order in which they were added, so that button 0 belongs
        // to page 0 in TabPages, the tests, and button 1 to the playlists. A new tab must take the
        // same position in both lists, and each child of the row must carry a Button.
        popup.TabButtons = [.. tabButtons.Object.Children.Select(child => child.Require<Button>())];
        popup.TabPages = [popup.TestsList.Object, popup.PlaylistsList.Object];
        // The pages share one box. Its height, 440 + 60 + 16 = 516, is exactly a page from
        // ListPage: the scrolled list, the gap and the create button.
        popup.MainPanel = Column(
                tabButtons.Object,
                Box("Pages", popup.TestsList.Object, popup.PlaylistsList.Object)
                    .Sized(Inner, ListHeight + ButtonHeight + 16f)
            )
            .Named("Main Panel")
            .Spaced(12f)
            .Object;
        popup.PlaylistView = PlaylistEditor();
        var playback = PlaybackBar();
        popup.PlaybackBarView = playback.Object;
        popup.PreviewBarView = PreviewBar();

        // 588 high, which is the main panel's tab buttons, gap and pages: 60 + 12 + 516. The
        // playlist editor takes the same place and needs 576.
        var body = Box("Panels", popup.MainPanel, popup.PlaylistView.Object)
            .Sized(Inner, ListHeight + 2f * ButtonHeight + 28f);
        // Both panels start from the same corner, so that one replaces the other without the sheet
        // moving.
        foreach (var panel in (SceneObject[])[popup.MainPanel, popup.PlaylistView.Object])
            panel.Require<UIRect>().Pinned(Anchor.TopLeft);
        // Holds both bars, the playback bar at the bottom left and the preview controls at the top
        // left. They overlap when both are active.
        var bar = Box("State Bar", playback.Object, popup.PreviewBarView.Object).Sized(BarWidth, BarHeight);
        var title = Label("board_tests/title", Typography.Heading.Aligned(Alignment.Left), Inner - 120f)
            .Pinned(Anchor.TopLeft, 40f, -30f)
            .Object;
        var close = RoundButton("close", () => popup.Close(false), Hue.Red, 72f).Pinned(Anchor.TopRight, -16f, -16f);
        // The body ends 104 + 588 = 692 below the top, and the bar begins 1040 - 36 - 310 = 694
        // below it. With only 2 between them, a higher ListHeight or BarHeight needs a higher
        // sheet, here and in WholeSize.
        var sheet = Surface("ui/panel")
            .Named("Sheet")
            .Sized(SheetWidth, 1040f)
            .Pinned(Anchor.Right, -16f, 0f)
            .With(title, close.Object, body.Pinned(Anchor.Top, 0f, -104f), bar.Pinned(Anchor.Bottom, 0f, BarBottom));
        root.With(Layer(UIClips.Body, sheet.Object));
        // Tells the placement which parts belong to the whole sheet alone and which sizes it can
        // take. The compact one comes to 540 by 252 and the one for the preview to 540 by 390,
        // each with 40 on either side of the bar.
        root.Add(
            new TestsPopupPlacement
            {
                Sheet = sheet.Object.Require<UIRect>(),
                WholeOnly = [title, close.Object, body],
                WholeSize = new Vector2(SheetWidth, 1040f),
                // The playback bar keeps to the bottom of its place, which the preview controls fill.
                CompactSize = new Vector2(BarWidth + 80f, PlaybackHeight + BarBottom + 44f),
                PreviewSize = new Vector2(BarWidth + 80f, BarHeight + BarBottom + 44f),
            }
        );
        return popup;
    }

    private static TestsListView TestsList()
    {
        var rows = Column().Named("Tests").Spaced(8f).Object;
        var template = TestRow();
        // The page must exist before the view, which is added to it, and the view before the
        // handler. That is why ListPage passes the button out instead of wiring it.
        var page = ListPage("Tests Page", rows, template.Object, "board_tests/new_test", out var create);
        var view = page.Add(new TestsListView { Container = rows, Template = template });
        create.Clicked += view.CreateNewClicked;
        return view;
    }

    /// <summary>A scrolled list whose rows are copied from the template in it, and the button that adds one below it.</summary>
    private static SceneObject ListPage(
        string name,
        SceneObject rows,
        SceneObject template,
        string createKey,
        out Button create
    )
    {
        // The template lives in the same container as its copies and is switched off, so it takes
        // no part in the visible list. Code that empties the container must spare it.
        rows.AddChild(template);
        template.SetActive(false);
        create = TextButton(Hue.Green, createKey, null, 300f, ButtonHeight);
        return Column(Scroll(Inner, ListHeight, rows).Object, create.Object).Named(name).Spaced(16f).Object;
    }

    private static TestsListItem TestRow()
    {
        // The four icons lie centred on one another in a single box, so the row keeps its width
        // whichever of them is showing.
        var (unknown, success, failure, playing) = (
            StateIcon("question", Hue.Steel),
            StateIcon("check", Hue.Green),
            StateIcon("close", Hue.Red),
            StateIcon("play", Hue.Blue)
        );
        var icons = Box("State", unknown, success, failure, playing).Sized(IconSize, IconSize);
        // Leaves 632 - 56 - 378 - 40 = 158 for the names. With the icon, the three buttons and
        // four gaps of 8 the row fills 600 of the card, 16 short of each edge.
        var texts = Names(RowWidth - IconSize - 3f * (ActionWidth + 8f) - 40f, out var name, out var level);
        var play = TextButton(Hue.Green, "board_tests/play", null, ActionWidth, ButtonHeight);
        var preview = TextButton(Hue.Blue, "board_tests/preview", null, ActionWidth, ButtonHeight);
        var remove = TextButton(Hue.Red, "board_tests/remove", null, ActionWidth, ButtonHeight);
        var row = RowCard("Test", icons.Object, texts, play.Object, preview.Object, remove.Object);
        var item = row.Add(
            new TestsListItem
            {
                Name = name,
                LevelName = level,
                PlayButton = play,
                PreviewButton = preview,
                RemoveButton = remove,
                UnknownStateIcon = unknown.Object,
                SuccessStateIcon = success.Object,
                FailreStateIcon = failure.Object,
                PlayingStateIcon = playing.Object,
            }
        );
        return item;
    }

    private static PlaylistsListView PlaylistsList()
    {
        // Put together as in TestsList, but the view takes its pattern as ItemTemplate and the
        // button calls OnCreatePlaylistClicked.
        var rows = Column().Named("Playlists").Spaced(8f).Object;
        var template = PlaylistRow();
        var page = ListPage("Playlists Page", rows, template.Object, "board_tests/new_playlist", out var create);
        var view = page.Add(new PlaylistsListView { Container = rows, ItemTemplate = template });
        create.Clicked += view.OnCreatePlaylistClicked;
        return view;
    }

    private static PlaylistsListItem PlaylistRow()
    {
        // With no icon and no level name in this row, the name gets 632 - 378 - 40 = 214.
        var name = Text(NameLook, RowWidth - 3f * (ActionWidth + 8f) - 40f).Named("Name");
        var play = TextButton(Hue.Green, "board_tests/play", null, ActionWidth, ButtonHeight);
        var edit = TextButton(Hue.Blue, "board_tests/edit", null, ActionWidth, ButtonHeight);
        var remove = TextButton(Hue.Red, "board_tests/remove", null, ActionWidth, ButtonHeight);
        var row = RowCard("Playlist", name.Object, play.Object, edit.Object, remove.Object);
        return row.Add(
            new PlaylistsListItem
            {
                Name = name,
                PlayButton = play,
                EditButton = edit,
                RemoveButton = remove,
            }
        );
    }

    private static PlaylistView PlaylistEditor()
    {
        var rows = Column().Named("Entries").Spaced(8f);
        var template = PlaylistEntry();
        var separator = Surface("ui/bar_track").Named("Separator").Sized(RowWidth, 10f);
        var others = Label("board_tests/other_tests", Small.Aligned(Alignment.Left), RowWidth).Object;
        // The line and its heading form one object, so the view can place or hide them together as
        // a single Separator.
        var divider = Column(separator.Object, others).Named("Divider").Spaced(6f).Object;
        // Both patterns wait inside the list's container, switched off, like the templates of the
        // other lists.
        foreach (var pattern in (SceneObject[])[template.Object, divider])
        {
            rows.Object.AddChild(pattern);
            pattern.SetActive(false);
        }
        // 456 wide; with the 180 of its label and the gap of 16 the row takes 652 of the 656
        // available.
        var field = Field<InputField>(Inner - 200f);
        field.Object.Require<UIRect>().SizeDelta = new Vector2(Inner - 200f, ButtonHeight);
        var save = TextButton(Hue.Green, "board_tests/save", null, 200f, ButtonHeight);
        var back = TextButton(Hue.Blue, "board_tests/back", null, 200f, ButtonHeight);
        // The list is 16 shorter than on the other pages, because this panel has three parts and
        // two gaps: 60 + 16 + 424 + 16 + 60 = 576, within the 588 of the body.
        var editor = Column(
                Row(Label("board_tests/playlist_name", Small, 180f).Object, field.Object).Spaced(16f).Object,
                Scroll(Inner, ListHeight - 16f, rows.Object).Object,
                Row(save.Object, back.Object).Spaced(16f).Object
            )
            .Named("Playlist Editor")
            .Spaced(16f);
        var view = editor.Object.Add(
            new PlaylistView
            {
                Container = rows.Object,
                ItemTemplate = template,
                Separator = divider,
                NameField = field,
            }
        );
        // Attached here because the view exists only now and has no properties for these two
        // buttons, unlike the row buttons, which are handed to their items.
        save.Clicked += view.OnSaveClicked;
        back.Clicked += view.OnBackClicked;
        return view;
    }

    private static PlaylistViewItem PlaylistEntry()
    {
        var texts = Names(RowWidth - ActionWidth - 48f, out var name, out var level);
        var add = TextButton(Hue.Green, "board_tests/add", null, ActionWidth, ButtonHeight);
        var remove = TextButton(Hue.Red, "board_tests/remove", null, ActionWidth, ButtonHeight);
        // Add and remove share one place, since an entry is either in the playlist or among the
        // other tests. Both go to the item, and both start out active.
        var buttons = Box("Buttons", add.Object, remove.Object).Sized(ActionWidth, ButtonHeight);
        var row = RowCard("Entry", texts, buttons);
        return row.Add(
            new PlaylistViewItem
            {
                Name = name,
                LevelName = level,
                AddButton = add,
                RemoveButton = remove,
            }
        );
    }

    private static TestPlayerView PlaybackBar()
    {
        // 460 - 216 = 244, which with the gap of 16 and the clock's 200 fills the bar exactly.
        // Widening the clock means narrowing the name.
        var name = Text(NameLook, BarWidth - 216f).Named("Name");
        var timer = Clock();
        var fill = Surface("ui/bar_fill_green").Named("Fill").Stretched(new Padding(6f));
        // The progress is drawn by cutting the picture off from the right, not by resizing it, so
        // FillAmount runs from 0 for empty to 1 for full.
        fill.FillMethod = FillMethod.LeftToRight;
        fill.FillAmount = 0f;
        var track = Surface("ui/bar_track").Named("Progress").Sized(BarWidth, 44f).With(fill.Object);
        var speeds = ((string Key, string Name)[])
            [("board_tests/speed_1", "1"), ("board_tests/speed_2", "2"), ("board_tests/speed_10", "10")];
        // The list is made at once because it is read twice, for the row and for the view. A lazy
        // query would build a second set of buttons, and the view would then hold ones that are
        // not on screen.
        var buttons = speeds.Select(speed => TextButton(Hue.Blue, speed.Key, null, 96f, ButtonHeight)).ToList();
        // 136 is what is left of the bar: three speeds of 96 and three gaps of 12 take 324 of 460.
        // Another speed button would need narrower ones.
        var stop = TextButton(Hue.Red, "board_tests/stop", null, 136f, ButtonHeight);
        var bar = Column(
                Row(name.Object, timer.Object).Spaced(16f).Object,
                track.Object,
                Row([.. buttons.Select(button => (SceneNode)button.Object), stop.Object]).Spaced(12f).Object
            )
            .Named("Playback Bar")
            .Spaced(12f)
            .Pinned(Anchor.BottomLeft);
        return bar.Object.Add(
            new TestPlayerView
            {
                SpeedButtons = buttons,
                StopButton = stop,
                Name = name,
                Timer = timer,
                ProgressBar = fill,
            }
        );
    }

    private static TestPreviewControlView PreviewBar()
    {
        var name = Text(NameLook, BarWidth).Named("Name");
        var recorded = TextButton(Hue.Blue, "board_tests/recorded", null, 220f, ButtonHeight);
        var replayed = TextButton(Hue.Blue, "board_tests/replayed", null, 220f, ButtonHeight);
        var toggle = Switch();
        // Set without raising ValueChanged, and before the view is attached to it, so the view
        // hears of the switch only when the player changes it.
        toggle.SetIsOnWithoutNotify(true);
        var differences = Row(
                toggle.Object,
                Label("board_tests/mark_differences", Small.Wrapping().Aligned(Alignment.Left), BarWidth - 184f).Object
            )
            .Spaced(16f)
            .Object;
        // In the place of the switch, which has nothing to compare without a final board.
        var missing = Label("board_tests/no_final_board", Small.Wrapping().Aligned(Alignment.Left), BarWidth)
            .Named("No Final Board")
            .Object;
        // Starts hidden while the row with the switch starts visible. The view gets both, as
        // DifferencesRow and MissingStateNote, and should show one or the other.
        missing.SetActive(false);
        var bar = Column(
                Label("board_tests/preview_hint", Small.Wrapping().Aligned(Alignment.Left), BarWidth).Object,
                name.Object,
                Row(recorded.Object, replayed.Object).Spaced(16f).Object,
                differences,
                missing
            )
            .Named("Preview Bar")
            .Spaced(12f)
            .Pinned(Anchor.TopLeft);
        var view = bar.Object.Add(
            new TestPreviewControlView
            {
                Name = name,
                ExpectedButton = recorded,
                ActualButton = replayed,
                DifferencesRow = differences,
                MissingStateNote = missing,
            }
        );
        // Attached last, once the view that handles it has been made.
        toggle.ValueChanged += view.OnHighlightToggleChanged;
        return view;
    }

    // A card as wide as the lists, its parts in a row across its middle.
    private static SceneObject RowCard(string name, params SceneNode[] parts) =>
        Surface("ui/card")
            .Named(name)
            .Sized(RowWidth, ItemHeight)
            .With(Row(parts).Spaced(8f).At(Anchor.Center).Object)
            .Object;

    private static SceneObject Names(float width, out Label name, out Label level)
    {
        // Both labels are handed back as well as the column, because the row's item needs the
        // labels to write to and the card needs the object to lay out.
        name = Text(NameLook, width).Named("Name");
        level = Text(LevelLook, width).Named("Level Name");
        return Column(name.Object, level.Object).Named("Names").Spaced(0f).Object;
    }

    /// <summary>
    /// The sign names both the picture and the object. Centring it is what lets the icons of a row
    /// lie over one another.
    /// </summary>
    private static Image StateIcon(string sign, Hue hue) =>
        Badge(sign, hue).Named(sign).Sized(IconSize, IconSize).At(Anchor.Center);

    private static SceneObject State(string name, params SceneNode[] parts) =>
        Column(parts).Named(name).Spaced(12f).Pinned(Anchor.Top).Object;

    /// <summary>
    /// The width of 200 is counted on in PlaybackBar, where the name and the clock together fill
    /// the bar.
    /// </summary>
    private static Label Clock() => Text(Typography.OnPaper(34f, FontWeight.ExtraBold), 200f).Named("Timer");

    private static SceneObject RecordingDot() =>
        Surface("ui/buttons/round_red").Named("Dot").Sized(36f, 36f).Playing(UIClips.Pulse).Object;
}
