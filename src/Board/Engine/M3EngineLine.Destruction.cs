/*
 * Carries out the end of an element or of its blocker. DestroyElement first hits neighbours and
 * the cell's blocker, then sets off a bonus, then removes the element or damages its group, and
 * last deals with the cell's time, fillers and lists. The bonus has to go off before the removal,
 * because its activation delay and combo flag decide when the cell is free and how the element
 * leaves. Turn flags and lists change during the calculation, while animations and sounds wait for
 * the timeline.
 */
using Zentor.Board.Engine.Strategies;
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// An element that has lost its last life: what it sets off, how it goes, and when its cell is free.
public sealed partial class M3EngineLine
{
    private const float SleepBeforeDestroySeconds = 0.1f;

    private void DestroyElement(M3Element element, M3Damage hit, Vector3 impulse)
    {
        var extra = hit.extraDamage;
        if (hit.type.CanDamageNearby(extra.Kind) && IsElementDamagingNearby(element))
            DamageNearbyElementsAndWallsBy(element, hit.delay, extra.Token);
        if (IsElementDamagingCellBlocker(element, hit.type))
            ProcessCellDamage(hit, element);
        // An element that is no explosive bonus sets nothing off and counts as no delay and no
        // combo.
        var (activationDelay, isCombo) = ElemKindIsExplosiveBonus(element.kind) ? SetOff(element, hit) : (0f, false);

        var isGroup = element.kind.IsElementGroup();
        if (isGroup)
            DamageElementGroup(element, hit.delay, DamageDelayOf(hit), hit.type);
        else
            RemoveDestroyed(element, hit, impulse, isCombo);
        if (element.kind.IsGrowKind())
            ReleaseEatenElement(element, hit.delay);

        var goneAt = hit.delay;
        if (!isGroup && hit.type != M3DamageType.LightningBooster)
        {
            // A hit at 1.0 s with 0.2 s extra, 0.3 s activation and 0.25 s destroy time frees the
            // cell at 1.75 s; a merge skips the destroy time and frees it at 1.5 s. Groups and
            // LightningBooster hits keep the plain hit delay and set no cell delay here.
            goneAt += extra.AdditionalDuration + activationDelay;
            goneAt += extra.IsMerge ? 0f : Timings.GetDestroyTime(element.kind);
            SetCellMinDelay(element.row, element.col, goneAt, isAoE: false);
        }
        if (element is M3MulticellElement root)
            DestroyFillers(root, hit, goneAt);

        ForgetDestroyed(element, extra.IsMerge);
        // Waking ends 0.1 s before the hit, but not before CalculationsDelay: a hit at 1.0 s gives
        // 0.9 s if the calculation is not later than that.
        var sleepAt = MathF.Max(CalculationsDelay, hit.delay - SleepBeforeDestroySeconds);
        mainFlow.InsertCallback(sleepAt, () => element.canWakeUp = false);
    }

    private (float ActivationDelay, bool IsCombo) SetOff(M3Element bonus, M3Damage hit)
    {
        matchStrategy.DamageBonus(
            bonus,
            selectedElements,
            hit.delay,
            hit.type,
            out var activationDelay,
            out var isCombo
        );
        if (isCombo)
            manager.OnSuperBonusActivated();
        else
            AnimateShake(hit.delay + activationDelay, bonus.kind.ToShakeReason());
        return (activationDelay, isCombo);
    }

    private void RemoveDestroyed(M3Element element, M3Damage hit, Vector3 impulse, bool isCombo)
    {
        var extra = hit.extraDamage;
        // Asked first, because the answer chooses between the flying and the breaking sound and
        // animation.
        var flies = OnElementDestroy(element, hit.type, DamageDelayOf(hit), extra.IsMerge);

        // Combined bonuses leave in their merge. The bombs of a drawn chain have none, and go one by one.
        var isMergedAway = isCombo && matchStrategy is ComboMatchStrategy;
        if (extra.IsMerge)
        {
            AnimateElementsMerge(element, hit.fromRow, hit.fromCol, extra.AdditionalDuration, hit.delay);
        }
        else if (!isMergedAway)
        {
            PlayElementDestroySound(element, hit.delay, flies);
            AnimateDestroyForElement(element, 1, hit.delay, impulse, showAnimation: !flies);
        }
        // Done on each path, even for a combined bonus that gets no sound or animation of its own
        // here.
        TakeOffBoard(element);
    }

    private void DestroyFillers(M3MulticellElement root, M3Damage hit, float goneAt)
    {
        foreach (var filler in FillersOf(root))
        {
            // Fillers go at the moment the root's cell is freed, not at the hit, so the whole body
            // disappears together. A filler can be listed in vines on its own account, so it is
            // taken out separately.
            TakeOffBoard(filler, goneAt);
            RemoveViewAt(goneAt, filler);
            vines.Remove(filler);
            OnElementDestroy(filler, hit.type, hit.delay);
        }
    }

    private void ForgetDestroyed(M3Element element, bool isMerge)
    {
        if (element.kind == Marble && !isMerge)
            visualizer.ShowBonusIcon(element, None, 0f, false);
        if (element.kind is Cherry or IceBomb or Bush or Clouds or Migrator)
            ListForKind(element.kind)?.Remove(element);
        // Or-assignment keeps the flag set once one has gone, whatever is destroyed later in the
        // turn.
        bushDestroyedThisTurn |= element.kind == Bush;
        cloudsDestroyedThisTurn |= element.kind == Clouds;
    }

    private void OnElementBlockerDestroy(M3Element element, M3ElementBlocker blocker, float delay)
    {
        var kind = blocker.elemBlockerKind;
        AdvanceHiddenTask(kind.ToTaskKind(), delay, ui.M3ObjectFlyDuration + delay);
        if (kind == M3ElementBlockerKind.Vine)
        {
            vineDestroyedThisTurn = true;
            vines.Remove(element);
        }

        // Ice counts twice, as a general Blocker and as Ice; other blockers count once, under
        // their own quest kind.
        var isIce = kind == M3ElementBlockerKind.Ice;
        CountForQuest(isIce ? QuestKind.Blocker : kind.ToQuestKind());
        if (isIce)
            CountForQuest(QuestKind.Ice);
        TrackMoldsOnDelay(kind.ToMoldKind(), delay, 1);
    }
}
