/*
 * Supplies what a concrete combo rule inherits: bomb shapes, kite scoring, the cheat cycle and the
 * pairing of two bonuses. A derived rule settles which two bonuses meet and calls ActivateCombo,
 * which picks one engine activation from their kinds. The engine carries out the damage, merging
 * and animation, while the code here chooses the arguments. Apart from the kite scorer built at
 * construction, it adds no state to the base class.
 */
using Quorvel.Platform.Input;

namespace Zentor.Board.Engine.Strategies;

/// <summary>What the tap and swap rules share: four bonuses, any two of which combine into a bigger one.</summary>
public abstract class ComboMatchStrategy(M3EngineLine engine) : CommonMatchStrategy(engine)
{
    /// <summary>
    /// As rounded squares these reach at most 21 cells (5x5 less 4 corners) for a single bomb and
    /// 45 (7x7 less 4 corners) for a combo.
    /// </summary>
    private const int BombRange = 2;
    private const int ComboBombRange = 3;

    private readonly KitePriorityCalculator kitePriority = new(engine);

    protected M3BoardTimingsConfig Timings => engine.Timings;

    /// <summary>
    /// Row and column distances are summed, so a diagonal neighbour (1 + 1 = 2) and the element
    /// itself (0) both fail.
    /// </summary>
    public static bool IsElementsNeighbouring(M3Element element, M3Element other) =>
        Math.Abs(element.row - other.row) + Math.Abs(element.col - other.col) == 1;

    public override int CalcPriorityForKite(M3Cell cell, bool hasHoney) => kitePriority.Calculate(cell, hasHoney);

    public override IEnumerable<M3Cell> EnumerateBombTargets(M3Element bomb, bool isCombo) =>
        Blast(isCombo).CellsAround(bomb, engine);

    public override IEnumerable<M3Element?> EnumerateBombPushTargets(M3Element bomb, bool isCombo)
    {
        // Growing the range by one leaves a ring around the blast. For range 2 the larger shape
        // has 45 cells and the blast 21, so up to 24 are pushed, including the four corners that
        // the rounded blast spares.
        var blast = Blast(isCombo);
        return BlastShape.RoundedSquare(blast.Range + 1).ElementsBeyond(blast, bomb, engine);
    }

    // Asking for a spring again makes the engine turn it, so the cycle shows both directions.
    public override M3ElementKind GetNextCheatBonus(M3Element current) =>
        current.kind switch
        {
            M3ElementKind.Kite => M3ElementKind.Spring,
            M3ElementKind.Spring when current is M3SpringElement { isHor: false } => M3ElementKind.Spring,
            M3ElementKind.Spring => M3ElementKind.EvoBomb3,
            M3ElementKind.EvoBomb3 => M3ElementKind.Lightning,
            M3ElementKind.Lightning => M3ElementKind.Marble,
            _ => M3ElementKind.Kite,
        };

    /// <summary>If one of the two is of that kind, the other one.</summary>
    protected static M3Element? PartnerOf(M3ElementKind kind, M3Element first, M3Element second) =>
        first.kind == kind ? second
        : second.kind == kind ? first
        : null;

    /// <summary>
    /// Merely describes the hit. The caller has to hand the result to the engine before anything is
    /// set off.
    /// </summary>
    protected static M3Damage Activation(M3Element element, float delay = 0f, ExtraDamageData extraDamage = default) =>
        new(element.Position, delay, M3DamageType.Activation) { extraDamage = extraDamage };

    /// <summary>Fires the combination of two bonuses from the cell of <paramref name="origin"/>.</summary>
    protected void ActivateCombo(
        M3Element origin,
        M3Element first,
        M3Element second,
        float delay,
        bool hasHoney,
        ExtraDamageData extra
    )
    {
        // The order of the tests decides mixed pairs: lightning with a kite counts as lightning
        // that copies kites, since lightning is asked first. Two of the same kind also match, with
        // the second as partner. Once both tests fail, unequal kinds can be taken as bomb and
        // spring, and equal kinds as two springs or two bombs, so a fifth bonus kind would need
        // its own branch before these.
        if (PartnerOf(M3ElementKind.Lightning, first, second) is { } copied)
            engine.ActivateLightning(origin, delay, hasHoney, extra with { Kind = copied.kind });
        else if (PartnerOf(M3ElementKind.Kite, first, second) is { } carried)
            engine.ActivateKiteBonus(origin, delay, hasHoney, Carrying(carried, extra));
        else if (first.kind != second.kind)
            engine.ActivateBombXLine(origin, delay, hasHoney);
        else if (origin is M3SpringElement spring)
            engine.ActivateLineXLine(spring, delay, hasHoney);
        else
            engine.ActivateEvoBombBonus(origin, delay, hasHoney, true, DamageTracker.NoToken);
    }

    protected void MergeBonuses(M3Element onto, M3Element shown, List<M3Element> bonuses, float delay) =>
        engine.MergeBonuses(
            onto,
            shown,
            bonuses,
            delay,
            Timings.BonusMergeDuration,
            Timings.MergeTargetDisplayDuration
        );

    /// <summary>Uses up a bonus that went into a combination.</summary>
    protected void AddComboDamage(M3Element element, float delay, bool hasHoney, ExtraDamageData extraDamage) =>
        engine.AddDamage(
            new M3Damage(element.Position, delay, M3DamageType.BonusCombo)
            {
                createHoney = hasHoney,
                extraDamage = extraDamage,
            }
        );

    protected void AnimateShuffle(List<M3Element> shuffled, bool isBooster)
    {
        foreach (var element in shuffled)
            engine.AnimateElementShuffle(element, isBooster);
    }

    protected void HandleBonusKeys(Key kite, Key line, Key bomb, Key lightning)
    {
        ReadOnlySpan<(Key, M3ElementKind)> cheats =
        [
            (kite, M3ElementKind.Kite),
            (line, M3ElementKind.Spring),
            (bomb, M3ElementKind.EvoBomb3),
            (lightning, M3ElementKind.Lightning),
        ];
        // The first pressed key in the listed order wins and ends the search, so one call spawns
        // at most one cheat bonus even when several keys go down together.
        foreach (var (key, kind) in cheats)
        {
            if (!Keyboard.WasPressed(key))
                continue;
            engine.HandleCheatBonus(kind);
            return;
        }
    }

    private static BlastShape Blast(bool isCombo) => BlastShape.RoundedSquare(isCombo ? ComboBombRange : BombRange);

    /// <summary>
    /// IsHorizontal becomes null for a carried bonus that is not a spring, which overwrites
    /// whatever direction the incoming data held.
    /// </summary>
    private static ExtraDamageData Carrying(M3Element bonus, ExtraDamageData extra) =>
        extra with
        {
            Kind = bonus.kind,
            IsHorizontal = (bonus as M3SpringElement)?.isHor,
        };
}
