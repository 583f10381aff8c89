/*
 * Routes a bonus to the routine for its kind, puts new bonuses on the board and plays the merging
 * of several into one. ActivateBonus is the common entry and leaves the damage to the routine it
 * picks. Spawning by kind builds and colours an element, then hands it to the overload that
 * changes the board. That overload updates the elements grid at once, while what the player sees
 * is scheduled on mainFlow, so the grid runs ahead of the picture.
 */
using Zentor.Board.Views;
using Zentor.Board.Views.Effects;
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// Bonuses in general: making one, setting one off, and combining two.
public sealed partial class M3EngineLine
{
    private const string ComboMergeSound = "combo_merge";

    public static bool ElemKindIsExplosiveBonus(M3ElementKind kind) => kind.KindIsEvoBomb() || kind.KindIsBonus();

    public void ActivateBonus(M3Element bonus, float delay, bool createHoney, ExtraDamageData extraDamage)
    {
        // The spring is matched by type because its routine needs the M3SpringElement itself. A
        // kind that fits no branch does nothing.
        if (bonus is M3SpringElement spring)
            ActivateSpringBonus(spring, delay, createHoney, extraDamage.Token);
        else if (bonus.kind.KindIsEvoBomb())
            ActivateEvoBombBonus(bonus, delay, createHoney, isCombo: false, extraDamage.Token);
        else if (bonus.kind == Kite)
            ActivateKiteBonus(bonus, delay, createHoney, extraDamage);
        else if (bonus.kind == Lightning)
            ActivateLightning(bonus, delay, createHoney, extraDamage);
    }

    public void SpawnElement(M3ElementKind kind, int row, int column, float delay, float showDelay)
    {
        var element = CreateBonus(kind, new Position(row, column));
        // The colour is settled before the overload creates the view from the element.
        EnsureColor(element);
        SpawnElement(element, delay, showDelay);
    }

    /// <summary>Puts an element on its cell at once, in place of whatever is there; it is seen only later.</summary>
    public void SpawnElement(M3Element element, float delay, float showDelay)
    {
        if (GetElementAt(element.Position) is { lives: > 0 } replaced)
        {
            // The old element goes through its destruction while it still holds its place in the
            // grid, which is overwritten below. One without lives skips this and is simply
            // replaced.
            OnElementDestroy(replaced, M3DamageType.Spawn, delay);
            RemoveViewAt(delay, replaced);
        }
        // Clearing this entry as well keeps the replaced element from being found there after the
        // grid has changed.
        if (elementsBeforeDamage.Covers(element.Position))
            elementsBeforeDamage[element.row, element.col] = null;

        elements[element.row, element.col] = element;
        visualizer.CreateElementView(element);
        // The view exists from now on but is shown later: with a delay of 0.2 and a showDelay of
        // 0.3 it appears at 0.5 on the flow.
        mainFlow.InsertCallback(delay + showDelay, () => visualizer.ShowElementView(element));
    }

    /// <summary>Shows on an element which bonus its match would leave.</summary>
    public void SetBonusIcon(M3Element element, M3ElementKind bonus, float delay, bool isHorizontal) =>
        visualizer.ShowBonusIcon(element, bonus, delay, isHorizontal);

    public void MergeBonuses(
        M3Element positionTarget,
        M3Element visualTarget,
        List<M3Element> bonuses,
        float delay,
        float duration,
        float displayDuration
    )
    {
        PlaySoundNow(ComboMergeSound);
        // The visualizer may return no sequence; then nothing is inserted, though the sound has
        // already started. The sound ignores the delay, which applies to the sequence alone.
        if (
            visualizer.CreateBonusMergeSequence(positionTarget, visualTarget, bonuses, duration, displayDuration) is
            { } merge
        )
            mainFlow.Insert(delay, merge);
    }

    public void ShowEffect(
        M3Effect? effectPrefab,
        M3Element bonus,
        M3Color color,
        M3Element element1,
        M3Element element2,
        float delay
    )
    {
        if (effectPrefab is not null)
            mainFlow.InsertCallback(
                delay,
                () => visualizer.SpawnEffect(effectPrefab, bonus, color, element1, element2)
            );
    }

    /// <summary>A bonus that is not on the board yet. A spring lies at random unless told how.</summary>
    private static M3Element CreateBonus(M3ElementKind kind, Position position, bool? isHorizontal = null) =>
        kind == Spring
            ? new M3SpringElement(isHorizontal ?? MatchTools.GetRandomBool()) { Position = position }
            : new M3Element { kind = kind, Position = position };
}
