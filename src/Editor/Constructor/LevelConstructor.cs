/*
 * Keeps the working state of the level editor in one component: the open level and tier, a view
 * lookup for each kind of board object, the undo records and what the drawing tools have gathered.
 * LibraryController drives it by loading and saving through it, activating it as the screen
 * changes, starting and stopping play-tests on it and offering it the keys. The properties at the
 * end are computed on each read, from the current level and tier or from MatchDependencies, so two
 * reads can give different results.
 */
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Platform.UI.Controls;
using Quorvel.Pools;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Model.Boosters;
using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Elements;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Model.Levels;
using Zentor.Board.Model.Records;
using Zentor.Board.Views;
using Zentor.Board.Views.CellBlockers;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Pieces;
using Zentor.Board.Views.Surface;
using Zentor.Editor.Library;
using Zentor.Editor.Palette;
using Zentor.Editor.Palette.Spawners;
using Zentor.Editor.Palette.SpawnLimits;
using Zentor.Editor.Storage;

namespace Zentor.Editor.Constructor;

/// <summary>
/// The level editor: owns the open level and its edited tier, the overlay grid and the views of the edited board, the
/// settings panel, the library list, the undo stacks and the drawing state of the board tools. This file holds its
/// state; each group of its operations lives in a file of its own.
/// </summary>
public sealed partial class LevelConstructor : Component
{
    /// <summary>
    /// Here and below, null! only silences the compiler. Such a field stays null until something
    /// assigns it, and using it before then fails at the first member access.
    /// </summary>
    public M3BoardConfig FallbackConfig = null!;
    public ProtectionSet DefaultProtectionSet = null!;
    public ModifierSet DefaultModifierSet = null!;
    public TemplatePool Pool = null!;
    public UIRect MainCanvas = null!;
    public Canvas Canvas = null!;
    public UIRect CursorContainer = null!;
    internal PaletteItem m_paletteItemTemplate = null!;
    internal PaletteItem m_taskItemTemplate = null!;
    internal PaletteItem? m_selectedPaletteItem;
    public PaletteItem SpawnerItemTemplate = null!;
    public UIRect SpawnerItemContainer = null!;

    /// <summary>The line under the spawner items that says how their settings open; shown while there are any.</summary>
    public SceneObject? SpawnerHint;
    public UIRect SpawnLimitItemContainter = null!;
    public bool isConfiguringUI;
    internal PaletteItem? m_cursorItem;
    public float minScrollDelta;
    public float minScrollCooldown;
    public float lastScrollTime;
    public M3Portal? curEnterPortal;
    public UIRect constructionGridTransform = null!;
    internal LevelGridCell m_gridCellTemplate = null!;
    /// <summary>
    /// Starts as a 0 by 0 array rather than null, so a loop over its two lengths runs zero times
    /// before a grid is built.
    /// </summary>
    public LevelGridCell[,] grid = new LevelGridCell[0, 0];
    public SceneObject levelContainer = null!;
    public SceneObject cellsContainer = null!;
    public SceneObject elementsContainer = null!;
    public SceneObject wallsContainer = null!;
    public SceneObject conveyorContainer = null!;
    public SceneObject portalLinesContainer = null!;
    public SceneObject GravityArrowsContainer = null!;
    public SceneObject protectedViewsContainer = null!;
    public SceneObject modifierViewsContainer = null!;
    /// <summary>
    /// The view lookups from here on are keyed by the model object itself. An entry left behind
    /// after its object leaves the board keeps both that object and its view in memory.
    /// </summary>
    internal Dictionary<M3Cell, BaseCellView> m_cellViews = [];
    internal Dictionary<M3Element, M3ElementView> m_elementViews = [];
    internal Dictionary<M3Wall, WallViewBase> m_wallViews = [];
    internal Dictionary<M3Conveyor, M3ConveyorView> m_conveyorViews = [];
    public Dictionary<M3Cell, GravityArrowView> gravityArrows = [];
    public Dictionary<M3Cell, ProtectedView> protectedViews = [];
    public Dictionary<M3Element, ModifierView> modifierViews = [];
    /// <summary>
    /// Heart lines have views of the same type as elements but a lookup of their own, so a walk
    /// over m_elementViews misses them.
    /// </summary>
    internal Dictionary<M3HeartsLine, M3ElementView> m_heartLineViews = [];
    internal VisualPortalLine m_vPortalLineTemplate = null!;
    internal Dictionary<M3Portal, VisualPortalLine> m_visualPortalLines = [];
    public M3Mist_LevelEditor MistTemplate = null!;
    internal M3Level? m_level;
    internal M3Tier? m_curTier;
    /// <summary>
    /// LibraryController.StopLevel lowers this before it calls StopLevel on this component, so the
    /// flag is already false when that call begins.
    /// </summary>
    public bool isLevelRunning;
    public bool isConstructorActive;
    private bool cursorUnderPopup;
    public ConstructorLayers ConstructorStartLayers;
    public ConstructorLayers temporarySelectedLayer;
    public List<PreboosterType> preboosters = [];
    public HashSet<PaletteItem> marbleColorItems = [];
    public ConstructorUI UI = null!;
    public PalettePanelBuilder palettePanel = null!;
    public ConstructorResources resources = null!;
    public Dropdown PacksDropdown = null!;
    public Button ManagePacksButton = null!;
    public InputField RowsInput = null!;
    public InputField ColumnsInput = null!;
    public Dropdown DifficultyDropdown = null!;
    public CustomInputField turnIF = null!;
    public PaletteItem marble1ColorItem = null!;
    public CustomInputField marble1IF = null!;
    public PaletteItem marble2ColorItem = null!;
    public CustomInputField marble2IF = null!;
    public PaletteItem marble3ColorItem = null!;
    public CustomInputField marble3IF = null!;
    public TetrisSetting tetris1 = null!;
    public TetrisSetting tetris2 = null!;
    public TetrisSetting tetris3 = null!;
    public TetrisSetting tetris4 = null!;
    public TetrisSetting tetris5 = null!;
    public Toggle firstTierToggle = null!;
    public Toggle secondTierToggle = null!;
    public Toggle thirdTierToggle = null!;
    public Label levelNameText = null!;
    public Label levelsCountText = null!;
    public ConstructionGrid constructionGrid = null!;
    internal ScrollView m_levelsScrollRect = null!;
    internal DynamicGridView m_levelsGridView = null!;
    internal LevelLibraryCellView m_levelCellViewTemplate = null!;
    public SceneObject levelUnsavedPanel = null!;
    public UIRect taskPickerPanel = null!;
    public UIRect taskPickerPanelTransform = null!;
    public List<PaletteItem> taskPicketItems = [];
    public SpawnPickerPanel SpawnPickerPanel = null!;
    public SpawnLimitItemCell SpawnLimitTemplate = null!;
    public SpawnLimitPickerPanel SpawnLimitPickerPanel = null!;
    public InputField levelVersionIF = null!;
    public CreateLevelPopup createLevelPopup = null!;
    public Button CharacterPickerButton = null!;
    public Image LevelCharacterIcon = null!;
    public Quorvel.Platform.Rendering.Sprite DefaultCharacterIcon = null!;
    public SpawnerSettings SpawnerPanel = null!;
    public Button CreateSpawnerButton = null!;
    public Button CreateLimitButton = null!;
    public Button SmartDropButton = null!;
    internal TemplatePool? match3Pool;
    public Action? unsavedPanelYesAction;
    public Action? unsavedPanelNoAction;
    public Action? unsavedPanelCancelAction;
    public LibraryFileHelper fileHelper = null!;
    public List<PaletteItem> blockerCollection = [];
    public InputField searchIF = null!;
    internal LevelLinkFilterState m_levelLinkState;
    internal List<M3Level> m_FilteredLevels = [];
    internal UIRect? m_levelDragTemplate;
    internal UIRect? m_draggedLevelImage;
    internal M3Level? m_draggedLevel;
    public TextureComposer textureComposer = null!;
    public bool isInDrawingMode;
    public M3ElementKind curDrawingElemKind;
    public List<M3CupcakeElem> curDrawingCupcakes = [];
    public List<M3MoldElem> curDrawingMolds = [];
    /// <summary>
    /// Starts as null, unlike the lists around it, which start empty, so it needs a null check
    /// where they need a count.
    /// </summary>
    public M3HeartsElem? curDrawingHeart;
    public List<M3HeartsLine> curDrawingHeartLines = [];
    public Dictionary<M3Element, HashSet<MatchAroundElement>> matchAroundGroups = [];
    /// <summary>
    /// Each entry is a whole list of actions, so one undo step can cover several changes: three
    /// actions stored in one record form one entry, not three.
    /// </summary>
    public List<List<EditorAction>> curUndoStack = [];
    /// <summary>
    /// These three stacks are lists, and so is curUndoStack. Assigning one of them to it makes both
    /// names share one list, and a record pushed through either then shows in both.
    /// </summary>
    public List<List<EditorAction>> firstTierUndoStack = [];
    public List<List<EditorAction>> secondTierUndoStack = [];
    public List<List<EditorAction>> thirdTierUndoStack = [];
    /// <summary>
    /// Has the type of one stack entry. After this list itself is added to a stack, the next record
    /// needs a new list, because clearing this one would empty the stored entry too.
    /// </summary>
    public List<EditorAction> curUndoRecord = [];
    public List<M3Conveyor> curDrawingConveyors = [];
    public List<M3Conveyor> allConveyors = [];
    public PaletteItem? taskPickerOpenItem;
    /// <summary>
    /// Starts at -1, below any zero-based index, so check it before using it to pick a tier.
    /// </summary>
    public int curSelectedTier = -1;
    public M3TierModel? copiedTierData;

    /// <summary>The open level, or none.</summary>
    public M3Level? ActiveLevel => m_level;

    /// <summary>
    /// Falls back to 0 without a tier, so a loop bounded by it does nothing instead of failing.
    /// </summary>
    public int MaxRowCount => m_curTier?.MaxRowCount ?? 0;

    public int MaxColCount => m_curTier?.MaxColCount ?? 0;

    /// <summary>
    /// Looked up on each read and possibly null. To test it and then use it, take one local copy,
    /// as LibraryController.StopLevel does with ui.
    /// </summary>
    public MatchManagerBase? manager => MatchDependencies.Manager;

    public MatchUIBase? ui => MatchDependencies.UI;

    /// <summary>
    /// Null while MatchDependencies has no instance. StartConstructor waits for those dependencies
    /// to load before it starts the library controller.
    /// </summary>
    public M3BoardConfigProvider? BoardConfigProvider => MatchDependencies.Instance?.BoardConfigProvider;
}
