/*
 * Builds the level editor's object tree in code and wires it to a LibraryController and a
 * LevelConstructor. Register hands over two factories, one for the configuration and one for the
 * scene. Build makes the controller and the constructor early, because the helpers for the
 * columns, the board area and the dialogs both create widgets and store them in the fields of
 * those two. Later steps of Build read these fields, so the order of the steps matters, and the
 * two components join the scene near the end, when their references are in place. Other helpers
 * make templates, such as the grid cell, and the collections of goals and sprites.
 */
using Quorvel.Locales;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Text;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Platform.UI.Layouts;
using Quorvel.Pools;
using Quorvel.Utilities;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Views.Configuration;
using Zentor.Content.Board.Pieces;
using Zentor.Content.Board.Surface;
using Zentor.Content.DevTools;
using Zentor.Content.Editor.Library;
using Zentor.Content.Editor.Palette;
using Zentor.Content.Match.Goals;
using Zentor.Content.UI;
using Zentor.Editor.Constructor;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;
using Zentor.Editor.Storage;
using static Zentor.Content.Editor.EditorWidgets;
using static Zentor.Content.UI.Kit;
using BoardPalette = Zentor.Content.Board.Kit.BoardPalette;

namespace Zentor.Content.Editor;

/// <summary>
/// The level editor's scene: the library on the left, the edited board in the middle, the level's settings on the
/// right, and the panels that a load, a save or a mistake brings up over them. The match scene is opened beside it.
/// </summary>
public static class EditorScene
{
    public const string Name = "Editor";

    /// <summary>The smart-drop popup's template, which the configuration names.</summary>
    public const string SmartDropPopupName = "Tap2SmartDrop";

    private const float SideWidth = 440f;
    private const float BarHeight = 120f;
    private const float SidePadding = 40f;
    /// <summary>
    /// Widths inside a side column are shares of this: 440 - 2 * 40 = 360 units.
    /// </summary>
    private const float Inner = SideWidth - 2f * SidePadding;
    /// <summary>
    /// What the two columns leave of a canvas 1920 wide, with 16 units more on each side: 1920 - 2
    /// * 456 = 1008.
    /// </summary>
    private const float PaletteWidth = 1920f - 2f * (SideWidth + 16f);
    private const float PaletteHeight = 132f;

    // The columns' inner height: the panel less its rim and padding, less the heading and its gap.
    private const float ColumnBody = 1080f - BarHeight - 4f - 2f * 36f - 60f - 8f - 30f;
    /// <summary>
    /// ColumnBody comes to 786. Off it go the four rows above the list (pack, manage button,
    /// search, level count), each with its gap of 8, and 24 units more. Another row in
    /// LibraryColumn needs another RowHeight + 8 taken off here, or the list runs past the panel.
    /// </summary>
    private const float LibraryListHeight = ColumnBody - 4f * (RowHeight + 8f) - 24f;

    public static void Register()
    {
        // Both calls pass a method instead of a result, so neither the configuration nor the scene
        // is built by this code. CreateConfig asks for the board's configuration, which has to be
        // available by the time that factory runs.
        AssetLibrary.Register(ConstructorConfig.AssetKey, CreateConfig);
        Stage.Register(Name, Build);
    }

    public static void Build(Scene scene)
    {
        var pools = scene.Add("Editor Pools");
        // Returned hangs under the pool's own object, so that what is despawned does not lie among
        // the layers of the edited board.
        var gridPool = pools.Add(
            new TemplatePool { PoolName = "Editor", DespawnContainer = pools.AddChild("Returned") }
        );

        var board = scene.Add("Edited Board");
        var containers = (string[])
            ["Cells", "Conveyors", "Portal Lines", "Elements", "Walls", "Gravity", "Protection", "Modifiers"];
        // The order of the names is a contract with the indices below: layers[3] is Elements and
        // goes to elementsContainer. A name inserted in the middle would shift the containers
        // after it. ToArray creates the children at once, in this order.
        var layers = containers.Select(board.AddChild).ToArray();

        // The constructor's initializer requires the canvas and the rectangle from this object, so
        // it comes first. It joins the scene only near the end of Build, with its children already
        // in place.
        var ui = Box("Editor UI").Having(new Canvas { SortingOrder = 10 });
        var controller = new LibraryController();
        var constructor = new LevelConstructor
        {
            Pool = gridPool,
            Canvas = ui.Require<Canvas>(),
            MainCanvas = ui.Require<UIRect>(),
            levelContainer = board,
            cellsContainer = layers[0],
            conveyorContainer = layers[1],
            portalLinesContainer = layers[2],
            elementsContainer = layers[3],
            wallsContainer = layers[4],
            GravityArrowsContainer = layers[5],
            protectedViewsContainer = layers[6],
            modifierViewsContainer = layers[7],
            m_gridCellTemplate = GridCell(),
            m_vPortalLineTemplate = Fixtures.PortalLine(),
            MistTemplate = CellLayers.EditorMist(),
            DefaultModifierSet = ModifierMarkers.CreateSet(),
            DefaultProtectionSet = PaletteContent.Protections(),
            ConstructorStartLayers = ConstructorLayers.Elements | ConstructorLayers.Tiles,
            minScrollDelta = 0.1f,
            minScrollCooldown = 0.15f,
        };
        controller.levelConstructor = constructor;

        // C# evaluates the arguments from left to right, and the helpers do more than return a
        // part: LibraryColumn sets m_levelsScrollRect, and SettingsColumn makes the spawner and
        // picker panels. The steps below that read those fields must stay after this call.
        var gui = Layer(
            "Constructor GUI",
            BoardArea(constructor),
            LibraryColumn(constructor),
            SettingsColumn(constructor),
            TopBar(controller, constructor)
        );
        controller.ConstructorGUI = gui;
        // Both containers of the popup UI are the rectangle of this one layer, so popups from
        // either share a parent.
        var popups = Layer("Popups");
        constructor.UI = popups.Add(
            new ConstructorUI
            {
                DefaultContainer = popups.Require<UIRect>(),
                AlwaysOnContainer = popups.Require<UIRect>(),
            }
        );
        // Templates the editor copies from: level cells, limit rows, storable pieces and popups.
        var templates = Box("Templates").Hidden();
        constructor.UI.Popups = [SettingsPanelsContent.SmartDropPopup(), SettingsPanelsContent.CharacterPicker()];
        foreach (var popup in constructor.UI.Popups)
            popup.Object.SetParent(templates);
        constructor.SpawnLimitTemplate = SettingsPanelsContent.LimitRow();
        constructor.SpawnLimitTemplate.Object.SetParent(templates);
        constructor.LoggerTemplate = OnscreenLoggerTemplate.Build();
        constructor.LoggerTemplate.Object.SetParent(templates);
        // Later children lie over earlier ones, as the panel lies over the shade in DevSheet, so
        // the dialogs come after the columns and the floating panels. The four panels were made by
        // SettingsColumn but get their parent only here. The two BusyPanel calls also fill
        // saveLoad and exportImport, which the assignments after this statement unpack into the
        // controller.
        ui.With(
            gui,
            popups,
            constructor.SpawnerPanel.Object,
            constructor.SpawnPickerPanel.Object,
            constructor.SpawnLimitPickerPanel.Object,
            constructor.taskPickerPanel.Object,
            templates,
            UnsavedQuestion(constructor),
            NamePrompt(constructor),
            BusyPanel("Save Load Panel", "editor/saving", "editor/loading", out var saveLoad),
            BusyPanel("Export Import Panel", "editor/exporting", "editor/importing", out var exportImport),
            ErrorPanel(controller)
        );
        (controller.saveLoadPanel, controller.saveLabel, controller.loadLabel) = (
            saveLoad.Panel,
            saveLoad.First,
            saveLoad.Second
        );
        (controller.saveLoadIndicator, controller.saveLoadInfoText) = (saveLoad.Indicator, saveLoad.Info);
        (controller.exportImportPanel, controller.exportLabel, controller.importLabel) = (
            exportImport.Panel,
            exportImport.First,
            exportImport.Second
        );
        (controller.exportImportIndicator, controller.exportImportInfoText) = (
            exportImport.Indicator,
            exportImport.Info
        );
        // The cursor's container is added after the dialogs, so that what it carries lies above
        // them too.
        constructor.CursorContainer = Box("Cursor").Stretched().Rect();
        ui.With(constructor.CursorContainer);

        constructor.textureComposer = ui.Add<TextureComposer>();
        // The helpers further down make these defaults for the pickers and their pictures. The
        // storable elements are real scene objects, which is why the loop below moves them under
        // the hidden templates.
        constructor.resources = ui.Add(
            new ConstructorResources
            {
                DefaultTaskPicker = GoalPicker(),
                DefaultSpawnPicker = SpawnerPanelContent.Kinds(),
                DefaultSprites = GoalSprites(),
                DefaultStorableElements = new StorableElementCollection
                {
                    Collection = PaletteContent.StorableElements(),
                },
            }
        );
        foreach (var storable in constructor.resources.DefaultStorableElements.Collection)
            storable.Object.SetParent(templates);
        // Needs the scroll that LibraryColumn stored and the popup UI assigned above, so it cannot
        // move before either of them.
        LibraryViews.Install(constructor, constructor.m_levelsScrollRect, constructor.UI, templates);
        (constructor.m_paletteItemTemplate, constructor.m_taskItemTemplate) = (
            PaletteContent.ItemTemplate("Cursor Item"),
            PaletteContent.ItemTemplate("Picker Item")
        );
        constructor.SpawnerItemTemplate = SpawnerPanelContent.SpawnerItem();

        // The controller registers before the constructor, which hooks its storage messages to it.
        scene.Add(ui);
        // The three components share one object. StartConstructor is added after the other two and
        // is given just the controller, which already holds the constructor in levelConstructor.
        var hosts = scene.Add("Editor");
        hosts.Add(controller);
        hosts.Add(constructor);
        hosts.Add(new StartConstructor { LibraryController = controller });
        // The board tests work with the same host object, popup UI and hidden templates as the
        // constructor, so they are installed once those are set up.
        BoardTestsContent.Install(hosts, constructor.UI, templates);
    }

    private static SceneObject TopBar(LibraryController controller, LevelConstructor constructor)
    {
        // One group is shared by the three switches, so that picking a tier releases the one
        // picked before. The callbacks ignore their argument and pass their own tier number, 1 to
        // 3.
        var tiers = new ToggleGroup();
        constructor.firstTierToggle = TierSwitch(1, tiers, _ => constructor.TierSelected(1));
        constructor.secondTierToggle = TierSwitch(2, tiers, _ => constructor.TierSelected(2));
        constructor.thirdTierToggle = TierSwitch(3, tiers, _ => constructor.TierSelected(3));
        constructor.levelNameText = Line(300f, Caption.ForLevelName());
        // Play and save are kept in variables because they go to two places: the row below and the
        // controller's object fields.
        var play = TextButton(Hue.Green, "editor/play", controller.PlayPressed, 240f, 96f);
        var save = TextButton(Hue.Blue, "editor/save", () => controller.SavePressed(false), 240f, 96f);
        (controller.playButtonObject, controller.saveButtonObject) = (play.Object, save.Object);
        var bar = Surface("ui/plate")
            .Named("Top Bar")
            .With(
                Row(
                        constructor.levelNameText,
                        Title("editor/tier", 100f),
                        constructor.firstTierToggle,
                        constructor.secondTierToggle,
                        constructor.thirdTierToggle,
                        SmallButton("editor/new_level", constructor.CreateNewLevelPressed, 240f),
                        SmallButton("editor/rename", () => constructor.OnRenameLevel(""), 280f),
                        play,
                        save
                    )
                    .At(Anchor.Center)
            );
        // The bar is 1920 - 16 = 1904 units wide and set 8 down, which leaves a margin of 8 at the
        // left, right and top. Its lower edge lies at 8 + 120 = 128.
        bar.Rect().Place(Anchor.Top, new Vector2(0f, -8f), new Vector2(1920f - 16f, BarHeight));
        return bar.Object;
    }

    private static SceneObject LibraryColumn(LevelConstructor constructor)
    {
        // The pack and the search share their rows with their captions, so that the list keeps room for two rows of
        // levels at once inside the column.
        const float TitleWidth = 120f;
        // Caption, gap and drop-down fill the column's inner width: 120 + 12 + 228 = 360.
        constructor.PacksDropdown = Choice(Inner - TitleWidth - 12f);
        // The null action leaves the button without a handler at this point; the constructor gets
        // the button itself through the field. The null actions in SettingsColumn work the same
        // way.
        constructor.ManagePacksButton = SmallButton("editor/manage_packs", null, Inner);
        constructor.searchIF = Field<InputField>(Inner - TitleWidth - 12f);
        // The search follows each change of the text, while the number fields in SettingsColumn
        // wait for the end of an edit. There, typing 12 is not first taken as 1.
        constructor.searchIF.ValueChanged += _ => constructor.OnSearchFieldValueChanged();
        constructor.levelsCountText = Line(Inner);
        var list = Column().Named("Levels").Spaced(8f);
        constructor.m_levelsScrollRect = Scroll(Inner, LibraryListHeight, list);
        return Side(
            Anchor.TopLeft,
            Label("editor/library", Typography.Heading, Inner),
            Pair(Title("editor/pack", TitleWidth), constructor.PacksDropdown),
            constructor.ManagePacksButton,
            Pair(Title("editor/search", TitleWidth), constructor.searchIF),
            constructor.levelsCountText,
            constructor.m_levelsScrollRect
        );
    }

    private static SceneObject SettingsColumn(LevelConstructor constructor)
    {
        // Half is 180 - 6 = 174, so that two halves and the gap of 12 that Pair sets make 360.
        const float Half = Inner / 2f - 6f;
        const float AddWidth = 64f;
        // This is 174 - 110 - 12 = 52, where 110 repeats the TitleWidth declared further down, so
        // the two change together. Two captions, two fields and three gaps of 6 take 220 + 104 +
        // 18 = 342 of the column's 360 units.
        const float Number = Half - 110f - 12f;
        constructor.RowsInput = Field<InputField>(Number);
        constructor.ColumnsInput = Field<InputField>(Number);
        constructor.turnIF = Field<CustomInputField>(Number);
        constructor.levelVersionIF = Field<InputField>(Number);
        constructor.DifficultyDropdown = Choice(Half);
        // The options follow Enum.GetValues, which sorts by numeric value. An option's index
        // therefore equals its enum value only while the values run from 0 without holes.
        constructor.DifficultyDropdown.Options = [.. Enum.GetValues<LevelDifficulty>().Select(DifficultyName)];
        // The handlers drop the event's argument and call methods without parameters, so the
        // constructor has to take the entered text from the fields stored above.
        constructor.RowsInput.EditEnded += _ => constructor.OnRowsInputEndEdit();
        constructor.ColumnsInput.EditEnded += _ => constructor.OnColumnsInputEndEdit();
        constructor.turnIF.EditEnded += _ => constructor.TurnLimitEndEdit();
        constructor.levelVersionIF.EditEnded += _ => constructor.LevelVersionEndEdit();

        (constructor.marble1ColorItem, constructor.marble1IF) = Goal(constructor.MarbleOneEndEdit);
        (constructor.marble2ColorItem, constructor.marble2IF) = Goal(constructor.MarbleTwoEndEdit);
        (constructor.marble3ColorItem, constructor.marble3IF) = Goal(constructor.MarbleThreeEndEdit);
        // Makes one cell for each entry of TetrisForms. The assignment below reads indices 0 to 4,
        // so fewer than five forms would throw here, and a sixth would appear in the row but get
        // no field in the constructor.
        var tetris = PaletteContent.TetrisForms.Select(Tetris).ToArray();
        (constructor.tetris1, constructor.tetris2, constructor.tetris3, constructor.tetris4, constructor.tetris5) = (
            tetris[0],
            tetris[1],
            tetris[2],
            tetris[3],
            tetris[4]
        );

        constructor.SpawnerItemContainer = Row().Named("Spawners").Spaced(6f).Rect();
        // A spawner's settings open on a right click on its icon, which nothing else on the panel tells.
        constructor.SpawnerHint = Label("editor/spawner_hint", Small.Aligned(Alignment.Left).Wrapping(), Inner)
            .Named("Spawner Hint")
            .Hidden()
            .Object;
        constructor.SpawnLimitItemContainter = Column().Named("Limits").Spaced(6f).Rect();
        // A green plus in either language, which leaves the long captions of both lists their room.
        constructor.CreateSpawnerButton = RoundButton("plus", null, Hue.Green, AddWidth);
        constructor.CreateLimitButton = RoundButton("plus", null, Hue.Green, AddWidth);
        constructor.SmartDropButton = SmallButton("editor/smart_drop", null, Inner);
        constructor.DefaultCharacterIcon = Sprites.Get("ui/icons/question");
        constructor.LevelCharacterIcon = Icon("ui/icons/question", RowHeight);
        // RowHeight for the icon, 8 for the gap and the rest for the button add up to Inner, so
        // this row is as wide as the column.
        constructor.CharacterPickerButton = SmallButton("editor/character", null, Inner - RowHeight - 8f);
        // The three panels are made hidden and without a parent. Build later adds them to the UI
        // beside the columns, because inside the settings scroll they would move with it and be
        // cut off at its edges.
        constructor.SpawnerPanel = SpawnerPanelContent.Panel().At(Anchor.Center).Hidden();
        constructor.SpawnPickerPanel = SpawnerPanelContent.Picker().Hidden();
        constructor.SpawnLimitPickerPanel = SettingsPanelsContent.LimitPicker().Hidden();
        // The goal picker floats over the board, to the left of the goal slot that opened it.
        var goals = Grid(10, new Vector2(PaletteContent.ItemSize + 6f), []).Named("Goals");
        // The grid and the panel around it are kept apart: taskPickerPanelTransform is the inner
        // rectangle with the goals, taskPickerPanel the outer one that is pinned and hidden.
        constructor.taskPickerPanelTransform = goals.Rect();
        constructor.taskPickerPanel = Panel(goals).Named("Goal Picker").Pinned(Anchor.BottomLeft).Hidden().Rect();
        // The pivot is the middle of the right edge. A panel 400 wide that is placed at x = 1400
        // thus covers 1000 to 1400, half of its height above the given point and half below.
        constructor.taskPickerPanel.Pivot = new Vector2(1f, 0.5f);

        const float TitleWidth = 110f;
        // Spawners and limits make the settings grow without bound, so below the heading they scroll.
        var settings = Column(
                Row(
                        Title("editor/rows", TitleWidth),
                        constructor.RowsInput,
                        Title("editor/columns", TitleWidth),
                        constructor.ColumnsInput
                    )
                    .Spaced(6f),
                Row(
                        Title("editor/turns", TitleWidth),
                        constructor.turnIF,
                        Title("editor/version", TitleWidth),
                        constructor.levelVersionIF
                    )
                    .Spaced(6f),
                Pair(Title("editor/difficulty", Half), constructor.DifficultyDropdown),
                Title("editor/goals", Inner),
                Pair(constructor.marble1ColorItem, constructor.marble1IF),
                Pair(constructor.marble2ColorItem, constructor.marble2IF),
                Pair(constructor.marble3ColorItem, constructor.marble3IF),
                Title("editor/tetris", Inner),
                Row([.. tetris]).Spaced(6f),
                Pair(Title("editor/spawners", Inner - AddWidth - 12f), constructor.CreateSpawnerButton),
                constructor.SpawnerItemContainer,
                constructor.SpawnerHint,
                Pair(Title("editor/limits", Inner - AddWidth - 12f), constructor.CreateLimitButton),
                SettingsPanelsContent.LimitHeader(),
                constructor.SpawnLimitItemContainter,
                Row(constructor.LevelCharacterIcon, constructor.CharacterPickerButton).Spaced(8f),
                constructor.SmartDropButton
            )
            .Named("Level Settings")
            .Spaced(8f);
        // The heading stays outside the scroll and so remains in view; ColumnBody is the height
        // that it leaves for the rest.
        return Side(
            Anchor.TopRight,
            Label("editor/settings", Typography.Heading, Inner),
            Scroll(Inner, ColumnBody, settings).Named("Settings Scroll")
        );
    }

    private static SceneObject BoardArea(LevelConstructor constructor)
    {
        var area = Box("Board Area");
        // On a canvas of 1920 by 1080 this leaves the board 1920 - 2 * 464 = 992 by 1080 - 152 -
        // 172 = 756 units. The palette's upper edge lies at 16 + 132 = 148 from the bottom, so 24
        // units stay free between the two.
        area.Rect().Stretch(new Padding(SideWidth + 24f, BarHeight + 32f, SideWidth + 24f, PaletteHeight + 40f));
        area.Add<RectSizeListener>();
        area.Add(new GridLayout { Columns = 1 });
        constructor.constructionGridTransform = area.Require<UIRect>();
        constructor.constructionGrid = area.Add<ConstructionGrid>();
        // The palette is wider than the space between the columns: it scrolls sideways under the board.
        var palette = Row().Named("Palette").Spaced(8f);
        // The builder sits on the same row that it gets as AreasContainer, so areas put into that
        // container widen the content that the strip below scrolls.
        constructor.palettePanel = palette.Object.Add(
            new PalettePanelBuilder
            {
                AreasContainer = palette.Rect(),
                DefaultStructure = PaletteContent.CreateStructure(PaletteContent.Protections()),
            }
        );
        constructor.palettePanel.AreaTemplate = PaletteContent.AreaTemplate();
        var strip = Scroll(PaletteWidth, PaletteHeight, palette);
        // Scroll already has this size; it is repeated because Place sets the position and the
        // size together.
        strip.Rect().Place(Anchor.Bottom, new Vector2(0f, 16f), new Vector2(PaletteWidth, PaletteHeight));
        return Box("Middle").Stretched().With(area, strip.Object).Object;
    }

    private static SceneObject UnsavedQuestion(LevelConstructor constructor)
    {
        // Each button leads to its own answer in the constructor: save first, discard or cancel.
        // The panel is stored there and also returned, because Build has to attach it to the UI.
        var panel = Modal(
            "Unsaved Question",
            Heading("editor/unsaved_title"),
            Label("editor/unsaved_text", Typography.Body, 640f),
            Row(
                GreenButton("editor/save_first", constructor.LevelUnsavedYesPressed),
                RedButton("editor/discard", constructor.LevelUnsavedNoPressed),
                BlueButton("editor/cancel", constructor.LevelUnsavedCancelPressed)
            )
        );
        constructor.levelUnsavedPanel = panel;
        return panel;
    }

    private static SceneObject NamePrompt(LevelConstructor constructor)
    {
        // The popup is made before its panel, because the panel's buttons are bound to its methods
        // and its two widgets are among the panel's children. Palette needs the UI prefix here:
        // the bare name would mean the namespace Zentor.Content.Editor.Palette.
        var popup = new CreateLevelPopup
        {
            nameField = Field<InputField>(560f),
            errorText = Text(Typography.Body with { Color = UI.Palette.Warning }, 560f),
        };
        var panel = Modal(
            "Level Name",
            Heading("editor/level_name"),
            popup.nameField,
            popup.errorText,
            Row(GreenButton("editor/create", popup.OnCreateClicked), BlueButton("editor/cancel", popup.Hide))
        );
        panel.Add(popup);
        constructor.createLevelPopup = popup;
        return panel;
    }

    private static SceneObject BusyPanel(
        string name,
        string firstKey,
        string secondKey,
        out (SceneObject Panel, SceneObject First, SceneObject Second, UIRect Indicator, Label Info) parts
    )
    {
        // Both headings go into one panel and neither is hidden here. They are handed out as
        // separate objects, so that the controller can tell saving from loading, or exporting from
        // importing, on the same panel.
        var first = Heading(firstKey);
        var second = Heading(secondKey);
        var indicator = Icon("ui/icons/retry", 120f);
        var info = Text(Typography.Body, 620f);
        var panel = Modal(name, first, second, indicator, info);
        parts = (panel, first.Object, second.Object, indicator.Rect(), info);
        return panel;
    }

    private static SceneObject ErrorPanel(LibraryController controller)
    {
        // The label gets no text here. It is a child of the dialog and at the same time a field of
        // the controller, which is how a message can reach it.
        controller.errorInfoText = Text(Typography.Body, 640f);
        var panel = Modal(
            "Error Panel",
            Heading("editor/error"),
            controller.errorInfoText,
            MainButton("editor/close", controller.CloseErrorPressed)
        );
        controller.errorPanel = panel;
        return panel;
    }

    /// <summary>
    /// The anchor decides the name and the side: TopLeft gives Library, set 8 units in from the
    /// left, and any other value gives Settings, set 8 units in from the right. A third anchor
    /// would therefore still be named and shifted as the settings.
    /// </summary>
    private static SceneObject Side(Vector2 anchor, params SceneNode[] children)
    {
        var panel = Surface("ui/panel")
            .Named(anchor == Anchor.TopLeft ? "Library" : "Settings")
            .With(Column(children).Spaced(8f).Padded(new Padding(SidePadding, 36f)).Pinned(Anchor.TopLeft));
        panel.PixelSize = 1.15f;
        var x = anchor == Anchor.TopLeft ? 8f : -8f;
        // The panel starts 116 below the top and is 1080 - 120 - 4 = 956 high, so it ends at 1072
        // with a margin of 8. The top bar reaches down to 128, so the two overlap by 12 units and
        // no gap shows between them.
        panel.Rect().Place(anchor, new Vector2(x, -BarHeight + 4f), new Vector2(SideWidth, 1080f - BarHeight - 4f));
        return panel.Object;
    }

    /// <summary>
    /// Callers subtract this gap of 12 when they work out the widths of the two parts, so a change
    /// here has to reach those sums too.
    /// </summary>
    private static SceneObject Pair(SceneNode left, SceneNode right) => Row(left, right).Spaced(12f).Object;

    /// <summary>
    /// Makes the two halves of a goal row without joining them, because the caller stores each in
    /// its own field of the constructor and pairs them later. The field takes what the square tool
    /// and Pair's gap leave of Inner.
    /// </summary>
    private static (PaletteItem Item, CustomInputField Field) Goal(Action endEdit)
    {
        var field = Field<CustomInputField>(Inner - RowHeight - 12f);
        field.EditEnded += _ => endEdit();
        return (Tool("Goal"), field);
    }

    private static TetrisSetting Tetris(M3ElementKind kind)
    {
        // The count stands beside the colour under the form, and the two take 24 + 2 + 36 = 62
        // units of width.
        var count = Text(Small.Aligned(Alignment.Center), 36f).Sized(36f, 28f);
        var color = Icon(null, 24f);
        var form = PaletteContent.AsTetrisForm(Tool("Form"), kind);
        var cell = Column(form, Row(color, count).Spaced(2f)).Spaced(2f).Named("Tetris");
        return cell.Object.Add(
            new TetrisSetting
            {
                Count = count,
                Color = color,
                Form = form,
            }
        );
    }

    /// <summary>A difficulty as the designer reads it, in the locale's language.</summary>
    internal static string DifficultyName(LevelDifficulty difficulty) =>
        L10N.GetString("editor/difficulty_" + difficulty.ToString().ToLowerInvariant(), difficulty.ToString())
        ?? difficulty.ToString();

    /// <summary>A tool of the palette or of a picker: its picture, its level and its selected mark.</summary>
    private static PaletteItem Tool(string name)
    {
        // The mark is the first child of the card, so that it lies under the pictures instead of
        // covering them. It starts hidden, and so does the iced picture, so a fresh tool looks
        // neither selected nor iced.
        var selected = Surface("ui/card_selected").Named("Selected").Stretched().Hidden();
        // The plain and the iced picture have the same size and centre, 4 units in from the card's
        // edges, so that one can stand exactly where the other does.
        var picture = Icon(null, RowHeight - 8f).At(Anchor.Center);
        var iced = Icon(null, RowHeight - 8f).At(Anchor.Center).Hidden();
        var level = Text(Small.Aligned(Alignment.Right), RowHeight).Pinned(Anchor.BottomRight);
        var card = Surface("ui/card").Named(name).Sized(RowHeight, RowHeight).With(selected, picture, iced, level);
        return card.Object.Add(
            new PaletteItem
            {
                selectionBackground = selected.Object,
                displayedImage = picture,
                icedElemImage = iced,
                TextLabel = level,
            }
        );
    }

    /// <summary>A cell of the grid over the board: clear, with a tint that shows where the pointer is.</summary>
    private static LevelGridCell GridCell()
    {
        var root = Box("Grid Cell");
        // A faint square on an empty place of the tier away from its cells, so that an empty tier still shows where
        // its cells can go; beside a cell the board's frame shows it.
        var place = Box("Place")
            .Stretched(new Padding(3f))
            .Having(new Image { Color = new Color(0.1f, 0.16f, 0.4f, 0.22f), IsHitTarget = false });
        // The cell's tint, which takes the pointer a little beyond the cell's edges: placed side by side, two cells'
        // edges can round apart and leave a line of pixels that neither takes.
        var shower = Box("Shower")
            .Stretched(new Padding(-LevelGridCell.EdgeOverlap))
            .Having(new Image { Color = new Color(1f, 1f, 1f, 0f) });
        // The tint is added after the faint square and so lies over it; the five zones follow
        // later and lie over both.
        root.With(place, shower);
        // The zones tile the cell without overlapping: center, top and bottom take a quarter of
        // its area each, left and right an eighth each. The corners belong to top and bottom, so a
        // pointer at (0.1, 0.9) is in Top and one at (0.1, 0.5) in Left.
        var cell = root.Add(
            new LevelGridCell
            {
                cellShower = shower.Require<Image>(),
                placeShower = place.Require<Image>(),
                centerRect = Zone("Center", new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.75f)),
                topRect = Zone("Top", new Vector2(0f, 0.75f), Vector2.One),
                bottomRect = Zone("Bottom", Vector2.Zero, new Vector2(1f, 0.25f)),
                leftRect = Zone("Left", new Vector2(0f, 0.25f), new Vector2(0.25f, 0.75f)),
                rightRect = Zone("Right", new Vector2(0.75f, 0.25f), new Vector2(1f, 0.75f)),
            }
        );
        // The initializer above made the zones without a parent. Their anchors are fractions of
        // the parent, so they take their places in the cell only with this line.
        root.With(cell.centerRect, cell.topRect, cell.bottomRect, cell.leftRect, cell.rightRect);
        return cell;
    }

    /// <summary>Every marble colour as a goal, then every other goal that the match shows a picture for.</summary>
    private static TaskPickerStructure GoalPicker() =>
        new()
        {
            MarbleTasks = [.. BoardPalette.Marbles.Select(marble => marble.Color)],
            OtherTasks =
            [
                .. GoalIcons.Config.TaskIcons.Keys.Where(kind => kind is not M3TaskKind.PseudoMarble).Order(),
            ],
        };

    /// <summary>The goals' pictures in the settings panel and the goal picker: those that the match shows.</summary>
    private static SpriteCollection GoalSprites()
    {
        // An icon without a base picture is skipped, so these loops leave no entry for its colour
        // or kind instead of a null one. The two calls after them work on the same collection.
        var icons = GoalIcons.Config;
        var sprites = new SpriteCollection();
        foreach (var (color, icon) in icons.MarbleIcons)
            if (icon.Base is { } picture)
                sprites.Marbles[color] = picture;
        foreach (var (kind, icon) in icons.TaskIcons)
            if (icon.Base is { } picture)
                sprites.Tasks[kind] = picture;
        PaletteContent.AddMarbleSprites(sprites);
        SpawnerPanelContent.AddSpawnSprites(sprites);
        return sprites;
    }

    /// <summary>A part of a grid cell that takes the pointer, between two corners given as fractions of the cell.</summary>
    private static UIRect Zone(string name, Vector2 from, Vector2 to)
    {
        var zone = Box(name).Having(new HitArea()).Rect();
        (zone.AnchorMin, zone.AnchorMax) = (from, to);
        // With the anchors at the two corners and offsets of zero, the zone's size depends on the
        // cell alone and follows it when the cell is resized. In a cell of 80 units, Top runs from
        // 60 to 80 in height and from 0 to 80 across.
        zone.SetOffsets(Vector2.Zero, Vector2.Zero);
        return zone;
    }

    private static ConstructorConfig CreateConfig()
    {
        // The editor draws its cells with the view of the match's own board configuration.
        // CellView is taken as set, so that configuration has to be complete when this factory
        // runs.
        var board = AssetLibrary.Require<M3BoardConfig>(Zentor.Content.Board.BoardConfiguration.Name);
        var config = new ConstructorConfig
        {
            EditorCellView = board.ElementsConfig.CellView!,
            GravityArrowTemplate = GravityArrow(),
            ProtectedViewTemplate = ProtectionMark(),
            ModifierViewTemplate = ModifierMarkers.CreateView(),
            PaletteItems = PaletteContent.CreateStructure(PaletteContent.Protections()),
            SmartDropPopup = SmartDropPopupName,
        };
        // The tests' markers are added before the configuration is returned, so whoever receives
        // it finds them in it.
        BoardTestsContent.AddMarkers(config);
        return config;
    }

    /// <summary>A small arrow in the middle of its cell, so that the element under it stays readable.</summary>
    private static GravityArrowView GravityArrow()
    {
        var root = new SceneObject("Gravity Arrow");
        var sprite = root.AddChild("Arrow")
            .Add(new SpriteRenderer { Sprite = Sprites.Get("board/markers/gravity_arrow"), SortingOrder = 40 });
        // Only the child is scaled, to 0.42 of its size. The root keeps its own scale, so code
        // that places or scales the view need not allow for the arrow's.
        sprite.Object.LocalScale = new Vector3(0.42f, 0.42f, 1f);
        return root.Add(new GravityArrowView { spriteRenderer = sprite });
    }

    private static ProtectedView ProtectionMark()
    {
        var root = new SceneObject("Protection Mark");
        var signs = root.AddChild("Signs");
        // Order 41 draws a sign just above the gravity arrow's 40 when a cell has both. The
        // template lies beside the Signs container, not in it, and is inactive, so that it is
        // neither seen nor counted among the signs there.
        var sign = root.AddChild("Sign").Add(new SpriteRenderer { SortingOrder = 41 });
        sign.Object.SetActive(false);
        return root.Add(new ProtectedView { ProtectionContainer = signs, ProtectionTemplate = sign });
    }
}
