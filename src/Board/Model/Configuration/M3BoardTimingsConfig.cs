/*
 * Holds the pacing of the board's animations as settable values and adds lookups that turn an
 * element kind or a damage type into one of them. GetBonusActivationDelay and GetBoosterDelay
 * choose among the fixed properties alone, while GetDestroyTime asks the ElementTimings table
 * first, so one kind can be paced through data without a new switch arm. Nothing is cached, so a
 * changed property counts from the next lookup.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Tweens;

namespace Zentor.Board.Model.Configuration;

/// <summary>How long each step of a turn takes on screen, in seconds.</summary>
public sealed class M3BoardTimingsConfig : Asset
{
    // Merging into a bonus.
    public float BonusMergeDuration { get; set; } = 0.3f;
    public float BonusSpawnDelay { get; set; } = 0.4f;
    public float MergeTargetDisplayDuration { get; set; } = 0.35f;
    public float MergeTargetBonusAdditionalFlowDelay { get; set; } = 0.2f;
    public float ElementsMergeDuration { get; set; } = 0.4f;

    // Bonuses.
    public float SpringActDelay { get; set; }
    /// <summary>
    /// With no initializer, the activation delays here start at 0, and GetBonusActivationDelay
    /// answers 0 for the bonuses until the asset sets them.
    /// </summary>
    public float LightingActDelay { get; set; }
    public float BombActDelay { get; set; }
    public float KiteActDelay { get; set; }
    public float LightningEffectDuration { get; set; } = 1f;
    public float LightningSpawnActivationDelay { get; set; } = 0.5f;
    public float LightningSpawnActivationInterval { get; set; } = 0.05f;
    public float PrelevelBoosterSpawnDelay { get; set; } = 0.5f;
    public float PrelevelBoosterSpawnShowDelay { get; set; } = 0.2f;
    public float BombXLineSecondWaveDelay { get; set; }

    // The final blow.
    public float FinalBlowBonusActivationDelay { get; set; } = 0.1f;
    public float FinalBlowInBetweenDelay { get; set; } = 0.1f;
    public float FinalBlowInActivationDuration { get; set; } = 1f;

    // Falling. Each further cell takes DropSlowdown times as long as the one before, down to MinDropTime.
    public float DropTime { get; set; } = 0.144f;
    public float DropSlowdown { get; set; } = 0.88f;
    /// <summary>
    /// With the defaults the cells take about 0.144, 0.127, 0.112, 0.098, 0.086 and 0.076 seconds;
    /// the seventh would take 0.067 and is held at 0.07.
    /// </summary>
    public float MinDropTime { get; set; } = 0.07f;
    public float DropDelay { get; set; }
    public float JumpBeforeFallDuration { get; set; } = 0.09f;
    public float SouvenirDisappearDelay { get; set; } = 0.2f;

    // Destruction.
    public float MarbleDestroyTime { get; set; } = 0.25f;
    public float LightningBonusDestroyTime { get; set; } = 1.07f;
    public float BombDestroyTime { get; set; } = 0.25f;
    /// <summary>
    /// An entry here overrides the fixed destroy times for its kind; while the table is empty, the
    /// switch in GetDestroyTime decides alone.
    /// </summary>
    public OrderedDictionary<M3ElementKind, ElementTimingsConfig> ElementTimings { get; set; } = [];

    // Matching.
    public float MatchInterval { get; set; } = 0.1f;
    public float MatchCellDelay { get; set; } = 0.1f;

    // Boosters.
    public float ShovelHitDelay { get; set; } = 0.67f;
    public float ShovelThrowDelay { get; set; } = 1.33f;

    // Conveyors.
    public float ConveyorDuration { get; set; } = 0.5f;
    public float ConveyorTeleportOutAddPos { get; set; } = 0.5f;
    public float ConveyorTeleportOutDelay { get; set; } = 0.5f;
    public float ConveyorTeleportInDuration { get; set; } = 0.5f;
    public Ease ConveyorElementMoveEase { get; set; } = Ease.Linear;

    // The rest.
    public float GravityEffectDelay { get; set; } = 6f;
    public float MigratorDelay { get; set; } = 0.3f;
    public float CellSpawnerActionDelayAdjustment { get; set; }

    /// <summary>
    /// Bombs are recognised by a test in the last arm because they span more than one kind; a kind
    /// that is no bonus listed here gets 0.
    /// </summary>
    public float GetBonusActivationDelay(M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.Spring => SpringActDelay,
            M3ElementKind.Kite => KiteActDelay,
            M3ElementKind.Lightning => LightingActDelay,
            _ => kind.KindIsEvoBomb() ? BombActDelay : 0f,
        };

    /// <summary>
    /// The table arm must stay first, since arms are tried in order and a fixed arm above it would
    /// hide the entry for its kind. Kites borrow their activation delay, and a kind with neither an
    /// entry nor an arm gets MarbleDestroyTime.
    /// </summary>
    public float GetDestroyTime(M3ElementKind kind) =>
        kind switch
        {
            _ when ElementTimings.TryGetValue(kind, out var own) => own.DestroyTime,
            M3ElementKind.EvoBomb3 => BombDestroyTime,
            M3ElementKind.Kite => KiteActDelay,
            M3ElementKind.Lightning => LightningBonusDestroyTime,
            _ => MarbleDestroyTime,
        };

    /// <summary>
    /// Only the two shovel hits wait; the other damage types, boosters such as Earthquake included,
    /// get 0.
    /// </summary>
    public float GetBoosterDelay(M3DamageType damageType) =>
        damageType switch
        {
            M3DamageType.ShovelThrow => ShovelThrowDelay,
            M3DamageType.ShovelHit => ShovelHitDelay,
            _ => 0f,
        };
}
