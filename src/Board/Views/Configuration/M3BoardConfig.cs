using Quorvel.Platform.Assets;
using Zentor.Board.Visualizer.TweenFactories;

namespace Zentor.Board.Views.Configuration;

/// <summary>All that a designer sets for the board: its views, effects, timings and switches.</summary>
public sealed class M3BoardConfig : Asset
{
    public ElementsSortingOrder SortingOrder { get; set; }
    public M3ElementsConfig ElementsConfig { get; set; } = null!;
    public SpawnerIconsSet? SpawnerIconsSet { get; set; }

    /// <summary>The width and height of a cell, in world units.</summary>
    public Vector2 CellSize { get; set; }

    /// <summary>The room kept beyond the board's edge for the icons of spawners.</summary>
    public float SpawnerHeight { get; set; } = 0.86f;

    public M3BoardTimingsConfig Timings { get; set; } = null!;
    public TweenFactoriesConfig? TweenFactories { get; set; }
    public M3EffectLibrary Effects { get; set; } = null!;

    /// <summary>The effects that are shown over the board; an empty library when none is set.</summary>
    public M3EffectLibrary UIEffects
    {
        get => field ??= new M3EffectLibrary();
        set;
    }

    public KitePriorityConfig? KitePriorityConfig { get; set; }
    public FinalBlowStrategyType FinalBlowStrategy { get; set; }
    public FirefliesStrategyType FirefliesStrategy { get; set; } = FirefliesStrategyType.All;

    /// <summary>The bonuses of a final blow that does not go by the moves left.</summary>
    public int FinalBlowBonusCount { get; set; }

    /// <summary>Whether the engine works out in which order cells with a gravity of their own are filled.</summary>
    public bool AutoGravityOrder { get; set; }

    public LevelCharacterCollection? LevelCharacters { get; set; }
    public PreboosterCollection? Preboosters { get; set; }
    public FlyingObjectsMap? FlyingObjects { get; set; }
    public bool UseFlyingObjectForFinalBlow { get; set; }
    public bool IsBoosterAnimatesMarbleDamage { get; set; } = true;
    public bool SpawnSingleLightningBooster { get; set; }

    /// <summary>Whether the lightning booster's effect starts at the origin, rather than at its target.</summary>
    public bool CenterLightningBooster { get; set; }

    public bool IsTurnHighlightEnabled { get; set; } = true;
    public bool IsSkipButtonEnabled { get; set; } = true;
}
