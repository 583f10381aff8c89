using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Quorvel.Pools;
using Quorvel.Utilities;
using Zentor.Board.Engine;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Views;
using Zentor.Board.Views.Bonuses.Toolkit;
using Zentor.Board.Views.Cells;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Effects;
using Zentor.Board.Views.Surface;
using Zentor.Board.Visualizer.Effects.Pieces;
using Zentor.Board.Visualizer.Flights;
using Zentor.Board.Visualizer.TweenFactories;

namespace Zentor.Board.Visualizer;

/// <summary>
/// Turns the changes of the board's model into what the player sees. It owns every pooled view of the board, and
/// places its work on the engine's turn timeline: a delay is a flow time there, and an operation without one acts at
/// once. This file holds its state; each other file holds one topic.
/// </summary>
/// <remarks>
/// An element that passes a portal gets a new view, so an operation looks its view up when it is called, not when its
/// time comes.
/// </remarks>
public sealed partial class DravikMatchVisualizer : Component
{
    private readonly OrderedDictionary<M3Cell, BaseCellView> m_cellViews = [];
    private readonly Dictionary<M3Wall, WallViewBase> m_wallViews = [];
    private readonly Dictionary<M3Conveyor, M3ConveyorView> m_conveyorViews = [];
    private readonly Dictionary<M3Element, VisualConnectionLine> m_visualConnectionLines = [];
    private readonly Dictionary<M3HeartsLine, M3ElementView> m_heartLineViews = [];

    // These two are each other's reverse, and change together.
    private readonly Dictionary<M3Element, M3ElementView> m_elementViews = [];
    private readonly Dictionary<M3ElementView, M3Element> elementPerView = [];

    // Views left behind at portal entries until they have gone in.
    private readonly Dictionary<M3Element, List<M3ElementView>> m_teleportedM3ElementViews = [];

    private readonly HashSet<M3Effect> m_effects = [];
    private readonly HashSet<M3ElementEffect> m_elementEffects = [];
    private readonly HashSet<M3DestroyView> m_destroyViews = [];
    private readonly HashSet<M3GroupDestroyView> m_groupDestroyViews = [];
    private readonly HashSet<M3Firefly> m_fireflyViews = [];
    private readonly Dictionary<Firefly, M3Firefly> fireflyViews = [];
    private readonly Dictionary<M3Cell, M3Effect> kiteArrowsEffects = [];

    private readonly List<M3Element> darklightedElements = [];
    private readonly List<M3BaseView> highlightedViews = [];
    private EvoBombPreappear? evoBombPreappear;
    private Sequence? turnHighlightTween;
    private bool _turnHighlighted;

    private M3EngineLine engine = null!;
    private BoardGeometry _geometry;
    private int kiteSortOrder;
    private int elementsGroupDestroySortOrder;

    /// <summary>Whether upper rows are drawn over lower ones.</summary>
    public static bool ReverseSort { get; internal set; }

    public M3EffectsNames EffectsNames { get; set; } = null!;

    /// <summary>Serves when the game has loaded none of its own.</summary>
    public MatchDependencies MatchDependencies { get; set; } = null!;
    public TemplatePool Match3Pool { get; set; } = null!;

    /// <summary>The board's root. Its space is board space, which all the containers share.</summary>
    public SceneObject match3Container { get; set; } = null!;

    // A reset returns whatever these hold to the pool, so nothing else may be put in them.
    public SceneObject cellsContainer { get; set; } = null!;
    public SceneObject elementsContainer { get; set; } = null!;
    public SceneObject effectsContainer { get; set; } = null!;
    public SceneObject wallsContainer { get; set; } = null!;
    public SceneObject? conveyorContainer { get; set; }
    public SceneObject connectionLineContainer { get; set; } = null!;
    public SceneObject destroyContainer { get; set; } = null!;
    public SceneObject groupDestroyContainer { get; set; } = null!;
    public SceneObject fireflyContainer { get; set; } = null!;

    public KitePathBuilderBase? KitePathBuilder { get; set; }
    public KiteDispatcher KiteDispatcher { get; set; } = null!;
    public KitePathBuilderBase GeneratorPathBuilder { get; set; } = null!;
    public KiteDispatcher GeneratorDispatcher { get; set; } = null!;

    public M3BoardConfigProvider BoardConfigProvider { get; private set; } = null!;

    /// <summary>How long a landing bounce lasts.</summary>
    public float SumBounceDuration { get; private set; }

    /// <summary>The part of the world outside which rays end.</summary>
    public Bounds2D cullingBounds2D { get; private set; }

    public M3BoardTimingsConfig Timings => BoardConfigProvider.Config.Timings;
    public M3EffectLibrary Effects => BoardConfigProvider.Config.Effects;
    public M3ElementsConfig ElementsConfig => BoardConfigProvider.Config.ElementsConfig;
    public IReadOnlyDictionary<M3Cell, BaseCellView> CellViews => m_cellViews;
    public IReadOnlyDictionary<M3Element, M3ElementView> ElementViews => m_elementViews;

    private TweenFactoriesConfig? tweenFactories => BoardConfigProvider.Config.TweenFactories;
    private MainFlowWrapper mainFlow => engine.mainFlow;
    private SoundManagerBase soundManager => engine.soundManager;

    public void Setup(M3EngineLine boardEngine)
    {
        engine = boardEngine;
        BoardConfigProvider = (MatchDependencies.Instance ?? MatchDependencies).BoardConfigProvider;
        ReverseSort = BoardConfigProvider.Config.SortingOrder == ElementsSortingOrder.DownToTop;
        _geometry = _geometry with { CellSize = BoardConfigProvider.Config.CellSize };
        if (tweenFactories?.FallBounce is { } bounce)
            SumBounceDuration = bounce.GetDuration();
    }

    protected override void OnCreate()
    {
        M3Effect.On_M3EffectAnimationFinished += EffectAnimationFinished;
        M3ElementView.On_ElementDestroyAnimationFinished += ElementDestroyAnimationFinished;
        M3DestroyView.On_DestroyAnimationFinished += DestroyAnimationFinished;
    }

    protected override void OnDestroy()
    {
        M3Effect.On_M3EffectAnimationFinished -= EffectAnimationFinished;
        M3ElementView.On_ElementDestroyAnimationFinished -= ElementDestroyAnimationFinished;
        M3DestroyView.On_DestroyAnimationFinished -= DestroyAnimationFinished;

        // The hint renews itself for ever, and tweens outlive their scene.
        turnHighlightTween?.Kill();
    }

    /// <summary>Asks the elements configuration, and the fallback's when that has no answer.</summary>
    private T? FindConfigured<T>(Func<M3ElementsConfig, T?> find)
        where T : class
    {
        return From(BoardConfigProvider.Config) ?? From(BoardConfigProvider.FallbackConfig);

        T? From(M3BoardConfig? config) => config?.ElementsConfig is { } elements ? find(elements) : null;
    }
}
