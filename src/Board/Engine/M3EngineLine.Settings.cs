/*
 * Holds the values that the scene can set and that the engine's rules, animations and self-tests
 * read. The properties are plain: a setter checks nothing and triggers nothing, so a value out of
 * range is kept as it is. Values are read when they are needed; the duration of a shuffle, for
 * example, is read as each tween is made, and the number of roulette iterations when that test
 * begins. A later change therefore leaves alone what has already been started with the old value.
 * Anything without an initial value starts as zero, false, null or the first state of its type.
 */
using Quorvel.Platform.Assets;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Engine.Hosts;
using Zentor.Board.Engine.Tutorials;
using Zentor.Board.Model.Tutorials;

namespace Zentor.Board.Engine;

// What the match scene sets: wiring, and the tuning of every rule. Times are in seconds.
public sealed partial class M3EngineLine
{
    // Scene wiring.

    /// <summary>The objects searched, in order, for the host ports and the visualizer.</summary>
    public SceneObject[] dependencies { get; set; } = [];

    /// <summary>Assets that must stay loaded for as long as the board lives.</summary>
    public Asset[] configurationAssets { get; set; } = [];
    /// <summary>
    /// Declared as never null but starts as null, as do the camera and the two containers below.
    /// The compiler gives no warning, so the scene must set them before the engine first uses them.
    /// </summary>
    public MatchDependencies MatchDependencies { get; set; } = null!;
    /// <summary>
    /// May stay null, like the collection below, so a reader has to allow for a scene without
    /// tutorials.
    /// </summary>
    public ITutorialVisualizer? tutorialEngineVisualizer { get; set; }
    public TutorialsCollection? tutorialsCollection { get; set; }
    /// <summary>
    /// Also handed to the UI for the shuffle booster's effect and the effect of a souvenir leaving.
    /// </summary>
    public Camera M3Camera { get; set; } = null!;
    public int M3LayerMask { get; set; }

    /// <summary>The board's root, which slides when tiers switch.</summary>
    public SceneObject match3Container { get; set; } = null!;

    /// <summary>The object that is scaled and placed to fit the board into the host's panel.</summary>
    public SceneObject match3ContainerOffset { get; set; } = null!;

    // The match rule and its input.
    public MatchStrategyType matchStrategyType { get; set; }
    public int MinMatchLength { get; set; } = 2;
    /// <summary>
    /// Starts at the enum's zero value, and the distance below at 0, so a scene that wants anything
    /// else must set both.
    /// </summary>
    public M3DeselectionMode DeselectionMode { get; set; }
    public float DeselectionDistance { get; set; }
    public float onceTappedElemDeselectionDelay { get; set; } = 1f;
    public float MinTouchDistance { get; set; } = 100f;
    public float DiagonalTouchDistanceMult { get; set; } = 1.4f;
    public float _touchMaxDeltaAngle { get; set; } = 15f;
    public bool useDebugInput { get; set; }
    /// <summary>
    /// This and the two objects below are optional and start as null, whatever useDebugInput says.
    /// </summary>
    public SceneObject? inputDebugContainer { get; set; }
    public SceneObject? fromInputDebug { get; set; }
    public SceneObject? toInputDebug { get; set; }

    // Time slicing and tier switching.

    /// <summary>How many units of loading work fit into one frame.</summary>
    public int EngineRoutineStep { get; set; } = 50;
    /// <summary>
    /// Separate from EngineRoutineStep although both start at 50, so tuning one leaves the other as
    /// it was.
    /// </summary>
    public int switchTierRoutineStep { get; set; } = 50;
    public Ease switchTierMoveEase { get; set; } = Ease.Linear;
    public float switchTierDuration { get; set; } = 1f;
    public float switchTierAdditionalDelay { get; set; }
    public float changeTierWaitTime { get; set; } = 0.5f;
    /// <summary>
    /// The defaults of this and the next position mirror each other on the x axis, 20 and -20,
    /// which puts them 40 units apart with the same height and depth.
    /// </summary>
    public Vector3 switchToPosition { get; set; } = new(20f, 0f, 0f);
    public Vector3 switchFromPosition { get; set; } = new(-20f, 0f, 0f);

    // Colours of new marbles.
    public bool useWeightColorGenerationMethod { get; set; } = true;
    public bool useCrossGenerationMethod { get; set; } = true;
    public bool useMinMaxWeights { get; set; } = true;
    public float lineWeightDevider { get; set; } = 3f;
    public float crossWeightMultiplier { get; set; } = 3f;
    /// <summary>
    /// Nothing here keeps this at or below maxWeight, so change the two together.
    /// </summary>
    public float minWeight { get; set; } = 10f;
    public float maxWeight { get; set; } = 1000f;
    /// <summary>
    /// The five weight tables start empty rather than null: looping over one is harmless, but
    /// reading an index from it throws until the scene fills it.
    /// </summary>
    public float[] weightsForCount1 { get; set; } = [];
    public float[] weightsForCount2 { get; set; } = [];
    public float[] weightsForCount3 { get; set; } = [];
    public float[] weightsForCount4 { get; set; } = [];
    public float[] weightsForCount5 { get; set; } = [];

    // Falling and sliding.

    /// <summary>The flow time at which every entity starts a turn.</summary>
    public float CalculationsDelay { get; set; } = 0.1f;
    public float DropCalculationError { get; set; } = 0.01f;
    public float SlideTimeMultiplier { get; set; } = 0.95f;
    public float SlideToFallMultiplier { get; set; } = 1.2f;
    public float FallToSlideMultiplier { get; set; } = 1.4f;
    public float TeleportOutAddPos { get; set; } = 0.3f;
    public int MaxDropCycleCount { get; set; } = 500;
    /// <summary>
    /// Lies 10,000 units out on each axis, far from the default slide positions of 20 and -20.
    /// </summary>
    public Vector3 PrespawnPosition { get; set; } = new(-10000f, -10000f, -10000f);
    public Vector3 jumpBeforeDropValue { get; set; }

    // Shuffle and hints.
    public float ShuffleDuration { get; set; } = 1f;
    /// <summary>
    /// Goes with ShuffleDuration into the tween of each shuffled element. The booster adds a delay
    /// in front: an effect of 2 seconds gives 2 - 0.5 = 1.5, so with the default duration the
    /// marbles arrive after 2.5 seconds.
    /// </summary>
    public Ease ShuffleEase { get; set; } = Ease.Linear;
    public int maxTurnsWithoutTask { get; set; } = 5;
    public int maxTurnsWithoutBonus { get; set; } = 10;
    public int turnsMinForTutorialTooltip { get; set; } = 10;

    // Damage and bonuses.
    public float MatchDamageDelay { get; set; } = 0.1f;
    public float MatchDamageDelayMultiplier { get; set; } = 0.95f;
    public float DamageImpulseMult { get; set; } = 0.125f;
    public int evoBombMinCount { get; set; } = 5;
    public float evoBombCollapseDelay { get; set; } = 0.83f;
    public float evoBombAreaDamageDelay { get; set; } = 0.1f;
    public float evoBombPushDelayMult4 { get; set; } = 0.8f;
    public float KiteStepDelay { get; set; } = 0.2f;
    public float HoneyPotKiteStepDelay { get; set; } = 0.1f;
    public float SuperbonusKiteDelay { get; set; } = 0.6f;
    public bool honeyPotSuperPriority { get; set; } = true;
    public float fireflyAppearDelay { get; set; } = 0.45f;
    public float fireflyFlyDuration { get; set; } = 0.2f;
    public float bonusCloudShowDuration { get; set; } = 0.1f;

    // Obstacles.
    public float DamageElementGroupDelay { get; set; } = 1f;
    public float HoneyCreateDelay { get; set; } = 0.1f;
    public float MoldTrackDelay { get; set; } = 0.25f;
    public float MoldRemoveDelay { get; set; } = 0.25f;
    public float LadybygSwapDuration { get; set; } = 0.5f;
    public float ShellSwapDuration { get; set; } = 0.5f;
    public int bushStartMinConnections { get; set; } = 1;
    public int bushStartMaxConnections { get; set; } = 2;
    /// <summary>
    /// A fraction and not a percentage: 0.75 stands for three times in four. The chances of the
    /// coin rewards below are written the same way.
    /// </summary>
    public float bushConnectionAppearChance { get; set; } = 0.75f;

    // Coin rewards.
    public float CREvoBomb2Chance { get; set; } = 0.3f;
    public float CREvoBomb3Chance { get; set; } = 0.4f;
    public float CREvoBomb4Chance { get; set; } = 0.5f;
    public float CRBlockerChance { get; set; } = 0.05f;
    public float CRSouvenirChance { get; set; } = 0.05f;
    public float CRDelayStep { get; set; } = 0.1f;

    // Boosters.
    public float lightningBoosterBeforeDelay { get; set; } = 0.1f;
    public float lightningBoosterDuration { get; set; } = 2f;
    public float lightningBoosterMarbleDurationModificator { get; set; } = 1f;
    public float lightningBoosterStopBeforeComplete { get; set; } = 0.1f;
    public float lightningBoosterCellFreeDelay { get; set; } = 1f;
    public float firepumpBeforeDelay { get; set; } = 0.1f;
    public float firepumpDelay { get; set; } = 0.1f;
    public float firepumpAreaDelay { get; set; } = 0.2f;
    public float shuffleBoosterDelay { get; set; } = 0.1f;

    // The win.
    public float winTurnAdditionalDelay { get; set; } = 1f;
    public float lastCheckmarkAdditionalDelay { get; set; } = 1f;
    public float afterExplosionExitDeley { get; set; } = 0.5f;
    public float WinFireflySpawnDelay { get; set; } = 0.1f;
    public float WinFireflySpawnDelayMult { get; set; } = 0.9f;
    public int InfinityLimitWinActionsCount { get; set; } = 5;

    // Roulette and the self-tests.
    public float rouletteRowStartDelayMult { get; set; } = 0.02f;
    public float rouletteColStartDelayMult { get; set; } = 0.1f;
    /// <summary>
    /// Counted per line count, so the roulette test runs five times this number: the default 10
    /// gives 50 rounds.
    /// </summary>
    public int RouletteTestIterations { get; set; } = 10;
    /// <summary>
    /// When false, starting a self-test leaves the time scale as it is, and both the value below
    /// and the shuffle test's own constant go unused there.
    /// </summary>
    public bool useMegaTimeScale { get; set; } = true;
    /// <summary>
    /// Speeds up the removing test. The shuffle test takes its scale from ShuffleTestTimeScale, so
    /// changing this does not affect it.
    /// </summary>
    public int megaTimeScale { get; set; } = 100;
}
