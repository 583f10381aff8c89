using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Engine.Debugging;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Engine.Strategies;
using Zentor.Board.Engine.Tutorials;
using Zentor.Board.Engine.Worms;
using Zentor.Board.Visualizer;

namespace Zentor.Board.Engine;

/// <summary>
/// The match engine of a scene: it owns the board of the tier being played, resolves each turn in the model at once and
/// lays what the player is to see on the turn timeline. This file holds its state; each other file holds one topic.
/// </summary>
public sealed partial class M3EngineLine : Component
{
    public const string TurnsName = "Turns";
    public const string TotalName = "Total";

    private const int NoCheatBomb = -1;

    // The running level. These outlive the scene, for the screens that follow it.
    internal static int levelIndex = -1;
    internal static int tierIndex = 1;
    internal static M3LevelKind levelKind = M3LevelKind.Main;

    // Written for gravity Down as (column, row) steps, and turned with each cell's own gravity.
    private static readonly Int2 leftSlideVector = new(-1, 1);
    private static readonly Int2 rightSlideVector = new(1, 1);

    private static readonly Position[] fourDirections = [Position.Up, Position.Down, Position.Left, Position.Right];
    private static readonly Int2[] kitePushDirections =
    [
        new(0, 2),
        new(1, 1),
        new(2, 0),
        new(1, -1),
        new(0, -2),
        new(-1, -1),
        new(-2, 0),
        new(-1, 1),
    ];
    private static readonly IReadOnlyList<int[,]> allTetrisFigures = TetrisMasks.All;

    // Host ports, found when the engine is created.
    internal MatchInputBase matchInput = null!;
    internal MatchConfigBase config = null!;
    internal CameraShakerBase cameraShaker = null!;
    internal DravikMatchVisualizer visualizer = null!;
    internal MatchUIBase ui = null!;
    internal MatchManagerBase manager = null!;

    // The match rule.
    private MatchStrategyType? currentStrategyType;
    internal IMatchStrategy matchStrategy = null!;

    // The level's lifecycle.
    internal M3GameState gameState = M3GameState.Preparing;
    private readonly List<M3Tier> levelTiers = [];
    private Routine? switchTierCor;
    private float curEngineRoutineCounter;
    private bool _needToStopEngine;
    private bool _runnedFromConstructor;
    private bool _hasGoalTable;

    // The board. The window is the inclusive range of rows and columns that hold cells.
    internal int startRow;
    internal int endRow;
    internal int startCol;
    internal int endCol;
    internal M3Element?[,] elementsBeforeDamage = new M3Element?[1, 1];
    internal bool hasAnyWall;
    internal M3CellBlockerKind levelTileKind;

    // Gravity and refill.
    private FlowConfig?[,] gravityFlowConfig = new FlowConfig?[1, 1];
    private FlowConfig?[,] flowConfigBoard = new FlowConfig?[1, 1];
    private M3Element?[,] possibleMulticellElementsToFall = new M3Element?[1, 1];
    private float gravityEffectTimer;
    private bool currentTierHasCustomGravityCells;
    private bool currentTierGravityOrderCached;
    private bool maxDropCycleErrorGot;

    // Spawning.
    internal readonly List<M3Cell> spawnerCells = [];
    internal readonly Dictionary<int, Spawner> spawners = [];
    private readonly Dictionary<int, M3Element> customSpawnerElements = [];
    private readonly Dictionary<M3SpawnKind, SpawnLimit> spawnLimits = [];
    internal readonly List<M3Element> randomSpawnedElements = [];
    internal readonly HashSet<M3Element> justSpawnedElements = [];
    private int colorRandomizerLineDeepLimit = -1;

    // Level-start boosts and the level's character.
    private readonly List<LevelPrebooster> pendingPreboosters = [];
    private bool doubleKites;
    private LevelCharacter? CurrentCharacter;

    // Limits and the turn in progress.
    private M3LimitKind levelLimit;
    private int turnLimit;
    private int visualTurnLimit;
    private int timeIntLimit;
    private bool reportRealTurnLimit = true;
    internal bool turnIsDefault = true;
    private TurnProcessStep turnProcessStep;
    private int turnsWithoutTask;
    private int turnsWithoutBonus;
    private bool needToHideTaskTooltip;
    private bool boosterHighlightHintShowed;

    // Selection and hints.
    internal List<M3Element> selectedElements = [];
    internal M3Element? lastSelectedElement;
    internal M3Element? selectedEvoBomb;
    internal M3Element? selectedBonus;
    internal M3Element? onceTappedElement;
    internal HighlightData? highlightedTurn;
    internal M3Element? lastInteractedElement;
    private Tween? onceTappedElemDeselectionTween;
    private Tween? nextTurnDelayedTween;
    private Sequence? selectingMarblesSeq;
    internal HashSet<M3Cell> m_evoEffectors = [];
    private HashSet<M3Cell> curEvoEffectors = [];

    // Damage and bonuses.
    private readonly DamageTracker damageTracker = new();
    private readonly List<M3Damage> damagePool = [];

    /// <summary>The hits before this one in <see cref="damagePool"/> have been applied, and are no longer queued.</summary>
    private int damagePoolHead;
    private readonly List<M3CellBlocker> honeyCreatedThisTurn = [];
    private readonly List<(M3Element Element, float Delay)> generatorDamages = [];
    private readonly List<Firefly> fireflies = [];
    private bool spawnEvoBombBeforeFieldFill;
    private float beforeFieldFillEvoBombSpawnDelay;

    // Score and coins.
    private int earnedScore;
    private int congratulationLevel;
    private float congratulationDelay;
    private float addScoresDelay;
    private Vector3 lastActionPos;
    private int CoinRewardCount = 5;
    private int CoinRewardWinCount = 25;
    private int CoinRewardWinPerCoinCount = 3;

    // Tetris goals.
    internal bool haveTetrisTask;
    private readonly List<int[,]> curTetrisFigures = [];
    private readonly List<TetrisFigureType> tetrisTypes = [];

    // Obstacles that grow or move.
    private readonly List<M3Element> bushes = [];
    private readonly List<M3Element> immortalBushes = [];
    private readonly List<M3Element> clouds = [];
    private readonly List<M3Element> updateClouds = [];
    private readonly List<M3Element> vines = [];
    private readonly List<M3Element> migrators = [];
    private readonly Dictionary<M3Element, M3DirectionGroup> bushDirectionGroups = [];
    private readonly Dictionary<M3Element, M3DirectionGroup> immortalBushDirectionGroups = [];
    private readonly Dictionary<M3Element, M3DirectionGroup> cloudsDirectionGroups = [];
    private readonly OrderedDictionary<M3Element, M3Element> eatenByCloudsElements = [];
    private readonly OrderedDictionary<int, List<Position>> mistClouds = [];
    private readonly HashSet<M3SpringElement> ignoreElementsTurnSprings = [];
    private readonly List<M3Topaz> worms = [];
    private WormController wormController = null!;
    private bool bushDestroyedThisTurn;
    private bool cloudsDestroyedThisTurn;
    private bool vineDestroyedThisTurn;

    // Obstacles of several pieces.
    internal readonly List<HashSet<M3CupcakeElem>> cupcakes = [];
    internal readonly List<HashSet<MatchAroundElement>> matchAroundGroups = [];
    internal readonly OrderedDictionary<M3MoldElem, HashSet<M3MoldElem>> molds = [];
    internal readonly List<M3MoldElem> counterMolds = [];
    private readonly List<HashSet<M3Conveyor>> conveyorGroups = [];
    private readonly Dictionary<M3Conveyor, HashSet<M3Conveyor>> groupedConveyors = [];
    private readonly List<M3Element> disjointGroup = [];
    private readonly List<M3HeartsElem> hearts = [];
    private readonly List<M3Topaz> topazes = [];

    // Other obstacles.
    private readonly List<M3Element> mustBeEatenByClouds = [];
    private readonly OrderedDictionary<int, List<M3Element>> colorGroups = [];
    private readonly List<M3Element> iceBombs = [];
    private readonly List<M3Element> cherries = [];
    private readonly List<M3Element> snowGenerators = [];
    private int snowGenerateProgress;
    private bool snowGeneratorsEmpty;

    // The win and the final blow.
    private readonly List<FinalBlowTargetData> FinalBlowTargetsData = [];
    private bool winActionsCalled;
    private bool wasUiNotifiedAboutWinActionsStarted;
    private bool _infinityWinActionsAdded;
    private bool isFireFlyShowed;
    private bool _winShowed;
    private bool wasGameCompletedCalled;
    private float minimalLevelExitDelay;
    private float _lastExplosionTiming;
    private float _minimalShowWinDelay = -1f;

    // Roulette.
    private M3Cell?[,] rouletteCells = new M3Cell?[1, 1];
    private List<M3Cell> rouletteAvailableCells = [];
    private List<List<M3Cell>> rouletteLines = [];
    private List<List<M3Element>> rouletteGeneratedElements = [];
    private List<M3Color> rouletteColors = [];
    private List<List<M3Element>> findedColoredTurns = [];
    private Dictionary<int, Dictionary<int, int>> rouletteTestResults = [];
    private int curRouletteIteration;

    // Developer tools.
    private DebugHelper? debugHelper;
    private bool isInRemovingMode;
    private int _cheatEvoBombLevel = NoCheatBomb;

    /// <summary>Raised with the finished tier's index when the switch to the next tier starts.</summary>
    public event Action<int>? TierCompleted;

    /// <summary>Raised once, when a won level ends.</summary>
    public event Action? GameCompleted;

    /// <summary>Raised as a turn's timeline has played out, before what comes after it is worked out.</summary>
    public event Action? TimelineFinished;

    /// <summary>Raised on a loss, before the host offers to continue.</summary>
    public event Action? BeforePreLoseScreen;

    /// <summary>The engine of the current match scene, or of the last one once that is gone.</summary>
    public static M3EngineLine SharedEngine { get; set; } = null!;

    public SoundManagerBase soundManager { get; set; } = null!;
    public TutorialEngine tutorialEngine { get; set; } = null!;

    /// <summary>The turn timeline. It is replaced after every turn, so never keep the reference.</summary>
    public MainFlowWrapper mainFlow { get; private set; } = null!;

    public M3Level? cachedLevel { get; private set; }

    /// <summary>The tier being played. The engine only reads it: the board is made of copies.</summary>
    public M3Tier? cachedTier { get; private set; }

    public int MaxRowCount { get; private set; }
    public int MaxColCount { get; private set; }
    public M3Cell?[,] cells { get; private set; } = new M3Cell?[1, 1];
    public M3Element?[,] elements { get; private set; } = new M3Element?[1, 1];
    public M3Wall?[,] horWalls { get; private set; } = new M3Wall?[1, 1];
    public M3Wall?[,] vertWalls { get; private set; } = new M3Wall?[1, 1];
    public M3Conveyor?[,] conveyors { get; private set; } = new M3Conveyor?[1, 1];
    public M3WayEntity?[,] elemWays { get; private set; } = new M3WayEntity?[1, 1];
    public ColorCollection colors { get; private set; } = new();

    /// <summary>The live goals of the tier, in the order the goal panel shows them.</summary>
    public Dictionary<M3TaskKind, M3Task> Tasks
    {
        get;
        set
        {
            field = value;
            _hasGoalTable = true;
        }
    } = [];

    public List<Quest> Quests { get; set; } = [];

    public int attemptNumber { get; set; } = -1;
    public int additionalTries { get; set; }
    public int turnsMaked { get; set; }
    public bool fiveMovesShowed { get; set; }
    public M3LoseReasone loseReasone { get; set; } = M3LoseReasone.None;
    public M3BoosterKind _selectedBooster { get; set; } = M3BoosterKind.None;

    /// <summary>All goals are done and the win is being played out.</summary>
    public bool _mustShowWin { get; set; }

    public int playerScore { get; set; }
    public int _coinsCollected { get; set; }
    public int minTaskScore { get; set; }
    public int infinityLimitAdditionalScore { get; set; }
    public int turnLimitScoreMult { get; set; }

    /// <summary>The multiples of <see cref="minTaskScore"/> that earn each star.</summary>
    public List<float> scoreValues { get; set; } = [];

    /// <summary>The scores that earn each star, lowest first.</summary>
    public List<int> starScores { get; set; } = [];

    public int currentKiteCount { get; set; }
    public int LevelCharacterCounter_DestroyedBonuses { get; set; }
    public int BlownBonusesAfterWin { get; set; }
    public Sequence? puzzleWinParticlesSequence { get; set; }
    public Routine? stopM3EngineCor { get; set; }

    /// <summary>Set by the board test tools: tiers switch at once and there is no final blow.</summary>
    public bool TestingMode { get; set; }

    /// <summary>Set while a recorded test plays: a win only raises <see cref="GameCompleted"/>.</summary>
    public bool TestPlaybackMode { get; set; }

    public bool canDoShuffleTest { get; set; }
    public int goodShuffleCount { get; set; }
    public int badShuffleCount { get; set; }
    public bool canDoRemovingTest { get; set; }
    public int goodRemovingCount { get; set; }
    public int badRemovingCount { get; set; }
    public int RouletteIteration { get; set; }
}
