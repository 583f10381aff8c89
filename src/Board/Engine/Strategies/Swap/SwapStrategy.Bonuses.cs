/*
 * Sets off bonuses in two stages. TryActivateBonuses hits one bonus and leaves the swapped pair
 * with the engine as its selection. DamageBonus is given the selected elements and picks one of
 * three ways: a combo of two bonuses, a lightning aimed by its partner, or the bonus alone. It
 * then clears the selection, so the pair is used once.
 */
namespace Zentor.Board.Engine.Strategies.Swap;

// Setting off a bonus, alone or with what it was swapped with.
public sealed partial class SwapStrategy
{
    /// <summary>
    /// Must agree with ToBonusPower: 11 gives Lightning, 9 falls to the last case as EvoBomb3, 7
    /// gives Spring and 5 gives Kite.
    /// </summary>
    public override M3ElementKind GenerateBonus(int bonusPower) =>
        bonusPower switch
        {
            > 10 => M3ElementKind.Lightning,
            7 or 8 => M3ElementKind.Spring,
            5 or 6 => M3ElementKind.Kite,
            _ => M3ElementKind.EvoBomb3,
        };

    public override void HandleCheats() =>
        HandleBonusKeys(
            _config.KiteBonusButton,
            _config.LineBonusButton,
            _config.BombBonusButton,
            _config.LightningBonusButton
        );

    public override void DamageBonus(
        M3Element bonus,
        List<M3Element> selectedElements,
        float delay,
        M3DamageType damageType,
        out float activationDelay,
        out bool isSuperBonus
    )
    {
        activationDelay = 0f;
        // A bonus tapped in place is selected as a list of one, so it is not taken for a pair and
        // goes off alone.
        isSuperBonus = selectedElements.Count == 2 && selectedElements.TrueForAll(element => element.kind.IsBonus());
        var extra = new ExtraDamageData { DamagedByHeart = damageType == M3DamageType.HeartsHit };

        if (isSuperBonus)
            FireCombo(bonus, selectedElements, delay, extra);
        else if (
            selectedElements is [var first, var second]
            && PartnerOf(M3ElementKind.Lightning, first, second) is { } sample
        )
            FireLightningAt(sample, bonus, delay, extra);
        else
            FireAlone(bonus, delay);

        // The swap is spent: any bonus that this one hits goes off by itself.
        engine.SetSelectedElements([], null);
    }

    // Of two bonuses only the first is hit. It takes the second along when it goes off.
    private void TryActivateBonuses(M3Element element1, M3Element element2)
    {
        // At least one of the two must be a bonus, because the second is taken without a test when
        // the first is none.
        var hit = Activation(element1.kind.IsBonus() ? element1 : element2);
        hit.createHoney = HasHoneyAt(element1, 0f) || HasHoneyAt(element2, 0f);
        engine.AddDamage(hit);
        engine.SetSelectedElements(element1 == element2 ? [element1] : [element1, element2], null);
    }

    private void FireAlone(M3Element bonus, float delay)
    {
        // Honey is looked up before the surroundings are damaged, and the answer is passed on with
        // the activation.
        var hasHoney = HasHoneyAt(bonus, delay);
        if (bonus.kind == M3ElementKind.Lightning)
            DamageNearByElementsAndWalls(bonus, delay);
        engine.ActivateBonus(bonus, delay, hasHoney, default);
    }

    private void FireLightningAt(M3Element sample, M3Element lightning, float delay, ExtraDamageData extra)
    {
        var hasHoney = HasHoneyAt(lightning, delay) || HasHoneyAt(sample, delay);
        DamageNearByElementsAndWalls(lightning, delay);
        // The sample's kind and colour travel in the extra data, which tells the lightning what it
        // was swapped with.
        engine.ActivateLightning(lightning, delay, hasHoney, extra with { Kind = sample.kind, Color = sample.color });
    }

    private void FireCombo(M3Element bonus, List<M3Element> pair, float delay, ExtraDamageData extra)
    {
        CountSuperBonus();
        // Relies on the hit bonus being first in the pair. TryActivateBonuses sees to that: of two
        // bonuses it hits the first and lists it first.
        var partner = pair[1];
        var hasHoney = HasHoneyAt(bonus, delay) || HasHoneyAt(partner, delay);
        MergeBonuses(bonus, bonus, pair, delay);

        var inView = Timings.BonusMergeDuration + Timings.MergeTargetDisplayDuration;
        // Keeps both bonuses for the merge and the display after it, less the usual cell delay.
        // With 0.3 and 0.2 against 0.1 the addition is 0.4; it never falls below zero.
        var lingering = extra with { AdditionalDuration = MathF.Max(0f, inView - Timings.MatchCellDelay) };
        AddComboDamage(bonus, delay, hasHoney, lingering);
        AddComboDamage(partner, delay, hasHoney, lingering);

        // The combo waits for the merge to end: a delay of 0.5 and a merge of 0.3 start it at 0.8,
        // together with the shake.
        var comboDelay = delay + Timings.BonusMergeDuration;
        ActivateCombo(bonus, bonus, partner, comboDelay, hasHoney, extra);
        engine.AnimateShake(comboDelay, ShakeReason.Combo);
    }

    private void DamageNearByElementsAndWalls(M3Element element, float delay) =>
        engine.DamageNearbyElementsAndWallsBy(element, delay, engine.AcquireDamageToken());
}
