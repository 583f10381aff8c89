/*
 * Ties the engine to the life of its scene object. OnCreate opens a flow, looks up the ports and
 * installs the match rule; OnStart leaves for the splash scene when the app is not initialized.
 * OnUpdate then drives the rule and, on the player's turn, the gravity hint and the cheats. A null
 * cachedTier means that no level is running: frames do nothing, and a newly installed rule is not
 * initialized yet.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Engine.Strategies;
using Zentor.Board.Engine.Strategies.Line;
using Zentor.Board.Engine.Strategies.Swap;
using Zentor.Board.Engine.Strategies.Tap;
using Zentor.Board.Engine.Tutorials;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Visualizer;

namespace Zentor.Board.Engine;

// The engine as a scene component: finding its hosts, choosing the match rule, and the work of each frame.
public sealed partial class M3EngineLine
{
    public const string CameraTag = "Match3 Camera";
    private const string SplashSceneName = "SplashScreen";

    private Camera? _toolkitCam;
    /// <summary>
    /// False from the moment a rule is installed until InitializeStrategy has given it the board's
    /// size.
    /// </summary>
    private bool _strategyIsInitialized;

    public static int LevelIndex => levelIndex;
    public static int TierIndex => tierIndex;
    public static M3LevelKind LevelKind => levelKind;

    public M3GameState GameState => gameState;
    public bool RunnedFromConstructor => _runnedFromConstructor;
    public Dictionary<M3TaskKind, M3Task> GetTasks => Tasks;
    public DravikMatchVisualizer Visualizer => visualizer;
    public MatchManagerBase Manager => manager;
    public int StartRow => startRow;
    public int EndRow => endRow;
    public int StartCol => startCol;
    public int EndCol => endCol;

    /// <summary>
    /// The static instance wins while there is one, otherwise the engine's own reference serves.
    /// The choice is made on each read, so Timings and BoardConfig follow a change of provider.
    /// </summary>
    public M3BoardConfigProvider BoardConfigProvider =>
        (MatchDependencies.Instance ?? MatchDependencies).BoardConfigProvider;

    public M3BoardTimingsConfig Timings => BoardConfig.Timings;

    /// <summary>
    /// The camera found is kept and searched for again once OrNull answers null. While the scene
    /// has none, each read repeats the search.
    /// </summary>
    public Camera? ToolkitCamera => _toolkitCam = _toolkitCam.OrNull() ?? Stage.Find<Camera>();

    internal M3BoardConfig BoardConfig => BoardConfigProvider.Config;

    private bool IsTutorialLevel => tutorialEngine.LevelIsTutorial;

    /// <summary>Whether the running level passes every test that is given.</summary>
    public static bool CurLevelIs(
        Predicate<M3LevelKind>? kind = null,
        Predicate<int>? lvl = null,
        Predicate<int>? tier = null
    ) => (kind?.Invoke(levelKind) ?? true) && (lvl?.Invoke(levelIndex) ?? true) && (tier?.Invoke(tierIndex) ?? true);

    public IMatchStrategy GetStartegy() => matchStrategy;

    public void SetM3ContainerActive(bool active) => match3Container.SetActive(active);

    public void SetMatchStrategy(MatchStrategyType type)
    {
        matchStrategyType = type;
        EnsureMatchStrategy();
    }

    /// <summary>Installs the rule that <see cref="matchStrategyType"/> names, even in the middle of a level.</summary>
    public void EnsureMatchStrategy()
    {
        // Asking for the rule already in force keeps that object with its state, and starts no
        // match loop.
        if (currentStrategyType == matchStrategyType)
            return;

        // An unknown type throws before matchStrategy or currentStrategyType is written, so the
        // previous rule stays installed.
        matchStrategy = matchStrategyType switch
        {
            MatchStrategyType.Line => new LineStrategy(this),
            MatchStrategyType.Tap2 => new Tap2Strategy(this),
            MatchStrategyType.Swap => new SwapStrategy(this),
            _ => throw new NotImplementedException($"Match strategy {matchStrategyType} is not implemented"),
        };
        currentStrategyType = matchStrategyType;
        _strategyIsInitialized = false;
        if (cachedTier is null)
            return;

        InitializeStrategy();
        // On the player's turn the board goes through a match loop under the new rule, without
        // spending a turn. In other states no loop is started from here.
        if (gameState == M3GameState.PlayerTurn)
            DoMatchLoopWithoutTurn();
    }

    protected override void OnCreate()
    {
        SharedEngine = this;
        CreateNewFlow();
        // The ports come before the rule, whose constructor receives this engine.
        GetDependencies();
        EnsureMatchStrategy();
    }

    protected override void OnStart()
    {
        // Returning here leaves the input, the debug objects and the camera untouched, as the
        // scene is about to be replaced.
        if (!manager.IsAppInitialized)
        {
            Stage.Load(SplashSceneName);
            return;
        }

        if (manager.IsLevelDesigner)
            matchInput.SetActive(false);
        fromInputDebug?.SetActive(useDebugInput);
        toInputDebug?.SetActive(useDebugInput);
        inputDebugContainer?.SetActive(false);
        // A camera that is already set is kept. If no object bears the tag, the field stays null
        // despite its non-null type.
        M3Camera = M3Camera.OrNull() ?? Stage.FindByTag(CameraTag)?.Get<Camera>()!;
    }

    protected override void OnUpdate()
    {
        if (cachedTier is null)
            return;

        matchStrategy.OnUpdate();
        HandleLevelKindKeys();
        // The state is read after the rule and the level kind's keys have run, so a change that
        // they make counts in this same frame.
        if (gameState != M3GameState.PlayerTurn)
            return;

        UpdateGravityHint();
        // Cheats come last because they can complete the level or start the main flow.
        HandleCheats();
    }

    // Tweens outlive their scene, and these would go on playing a level that is gone.
    protected override void OnDestroy()
    {
        ResetMainFlow();
        KillSideTweens();
    }

    /// <summary>
    /// A sound manager or tutorial engine that is already set is kept, while the other ports are
    /// looked up afresh. Setup comes last, when the engine handed to the visualizer has its ports
    /// assigned.
    /// </summary>
    private void GetDependencies()
    {
        matchInput = FindPort<MatchInputBase>();
        soundManager ??= FindPort<SoundManagerBase>();
        config = FindPort<MatchConfigBase>();
        cameraShaker = FindPort<CameraShakerBase>();
        ui = FindPort<MatchUIBase>();
        manager = FindPort<MatchManagerBase>();
        visualizer = FindPort<DravikMatchVisualizer>();
        tutorialEngine ??= new TutorialEngine(tutorialsCollection, tutorialEngineVisualizer, this);
        visualizer.Setup(this);
    }

    // A port that no object offers stays empty, and fails where it is first used.
    private T FindPort<T>()
        where T : Component => dependencies.Select(host => host.Get<T>()).FirstOrDefault(port => port is not null)!;

    private void InitializeStrategy()
    {
        matchStrategy.Initialize(MaxRowCount, MaxColCount);
        _strategyIsInitialized = true;
    }
}
