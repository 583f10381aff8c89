/*
 * Sets off a bonus that has been damaged and reports how long it waits. DamageBonus chooses
 * between FireAlone and FireCombo, and both return a wait counted from the given delay. FireCombo
 * has ChoosePair reduce the group to two bonuses, then uses that pair for the activation, the
 * merge, the effect, the damage and the score. The size of the group matters after that only for
 * the choice of effect.
 */
using Quorvel.Platform.Input;
using Zentor.Board.Views.Configuration;

namespace Zentor.Board.Engine.Strategies.Tap;

// Setting off a bonus, alone or with the strongest of its neighbours.
public sealed partial class Tap2Strategy
{
    private const string CommonComboEffect = "Common Combo";
    private const string RainbowComboEffect = "Rainbow Combo";

    public override void HandleCheats() => HandleBonusKeys(kite: Key.Z, line: Key.X, bomb: Key.C, lightning: Key.V);

    public override void DamageBonus(
        M3Element bonus,
        List<M3Element> selectedElements,
        float delay,
        M3DamageType damageType,
        out float activationDelay,
        out bool isSuperBonus
    )
    {
        // A bonus hit by any other kind of damage goes off alone, even if it belongs to the
        // selected group.
        isSuperBonus =
            damageType == M3DamageType.Activation && selectedElements.Count > 1 && selectedElements.Contains(bonus);
        activationDelay = isSuperBonus
            ? FireCombo(bonus, selectedElements, delay)
            : FireAlone(bonus, delay, damageType);
    }

    /// <summary>
    /// The tapped bonus is one of the pair, so the group must hold a neighbour of it. A tapped Kite
    /// beside a Spring and a Lightning gives Lightning and Kite; a tapped Lightning beside a Kite
    /// and a Spring gives Lightning and Spring.
    /// </summary>
    private static (M3Element Strongest, M3Element Other) ChoosePair(M3Element tapped, List<M3Element> group)
    {
        var candidates = group
            .Where(element => IsElementsNeighbouring(element, tapped))
            .Prepend(tapped)
            .Order(SuperBonusComparer.Instance)
            .ToList();
        return (candidates[^1], candidates[^1] == tapped ? candidates[^2] : tapped);
    }

    /// <summary>The bonus that stays in view while the two merge: the one that carries out the combination.</summary>
    private static M3Element ChooseMergeTarget(M3Element tapped, M3Element strongest, M3Element other)
    {
        // A Kite leads a Spring or an EvoBomb3 although it scores lower, but yields to a
        // Lightning. If the tapped bonus is of the leader's kind, it is the one that stays.
        var leader = other.kind == M3ElementKind.Kite && strongest.kind != M3ElementKind.Lightning ? other : strongest;
        return tapped.kind == leader.kind ? tapped : leader;
    }

    /// <returns>The wait before the bonus goes off.</returns>
    private float FireAlone(M3Element bonus, float delay, M3DamageType damageType)
    {
        // A bonus whose own delay is shorter than MatchCellDelay goes off with no extra wait.
        var wait = MathF.Max(0f, Timings.GetBonusActivationDelay(bonus.kind) - Timings.MatchCellDelay);
        var extra = new ExtraDamageData { Color = bonus.color, DamagedByHeart = damageType == M3DamageType.HeartsHit };
        engine.ActivateBonus(bonus, delay + wait, HasHoneyAt(bonus, delay), extra);
        engine.AddScoreForBonuses(bonus, [bonus.kind], delay);
        return wait;
    }

    /// <returns>The wait before the combination goes off.</returns>
    private float FireCombo(M3Element tapped, List<M3Element> group, float delay)
    {
        CountSuperBonus();
        var (strongest, other) = ChoosePair(tapped, group);
        var hasHoney = HasHoneyAt(strongest, delay) || HasHoneyAt(other, delay);
        // The other bonus never outranks the strongest, so a Lightning here means that both are.
        var color = other.kind == M3ElementKind.Lightning ? M3Color.Random : strongest.color;
        var effect = FindComboEffect(strongest.kind, other.kind, group.Count);
        var mergeWait = MathF.Max(Timings.BonusMergeDuration, Timings.MergeTargetDisplayDuration);
        // This is a time in the flow, while the wait below leaves out the incoming delay.
        var comboDelay = delay + mergeWait + effect.FlowDuration;
        var wait = mergeWait + effect.FlowDuration;

        var extra = new ExtraDamageData { Color = strongest.kind == M3ElementKind.Lightning ? color : M3Color.None };
        ActivateCombo(tapped, strongest, other, comboDelay, hasHoney, extra);

        MergeBonuses(tapped, ChooseMergeTarget(tapped, strongest, other), [strongest, other], delay);
        var effectDelay = delay + Timings.MergeTargetDisplayDuration + Timings.BonusMergeDuration;
        engine.ShowEffect(effect.EffectView, tapped, color, strongest, other, effectDelay);

        var lingering = new ExtraDamageData { AdditionalDuration = MathF.Max(0f, wait - Timings.MatchCellDelay) };
        AddComboDamage(strongest, delay, hasHoney, lingering);
        AddComboDamage(other, delay, hasHoney, lingering);

        engine.AnimateShake(comboDelay, ShakeReason.Combo);
        engine.AddScoreForBonuses(tapped, [strongest.kind, other.kind], delay);
        return wait;
    }

    private M3EffectLibrary.EffectInfo FindComboEffect(M3ElementKind kind1, M3ElementKind kind2, int elements)
    {
        // Relies on the stronger kind coming first. Lightning with a Kite is common in a group of
        // two and rainbow in a group of three.
        var isRainbow = kind1 == M3ElementKind.Lightning && (kind2 == M3ElementKind.Lightning || elements > 2);
        return engine.BoardConfig.Effects.Get(isRainbow ? RainbowComboEffect : CommonComboEffect);
    }
}
