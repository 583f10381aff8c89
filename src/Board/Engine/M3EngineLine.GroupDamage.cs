/*
 * Decides when a hit on one piece brings down the whole obstacle. DamageElementGroup expects the
 * lives of the piece to be lowered already. Cupcakes and match-around blocks go through
 * TakeBrokenGroup, which gives a group back only when its last life is gone, while a disjoint
 * group reports each hit and is cleared at the end. Molds work the other way round:
 * TrackMoldsOnDelay counts what was destroyed elsewhere and OpenMold removes a mold once its
 * counter reaches 0.
 */
namespace Zentor.Board.Engine;

// Obstacles of several pieces, which go only all together.
public sealed partial class M3EngineLine
{
    private void DamageElementGroup(M3Element element, float delay, float damageDelay, M3DamageType damageType)
    {
        // The guards below act as well as test: a successful TakeBrokenGroup has already taken the
        // group off the board. If it gives null, no case matches and nothing more happens.
        switch (element)
        {
            case { kind: M3ElementKind.DisjointGroup }:
                DamageDisjointGroup(element, delay, damageType);
                break;
            case MatchAroundElement piece when TakeBrokenGroup(matchAroundGroups, piece, delay) is { } group:
                var goneAt = visualizer.AnimateDestroyMatchAround(group, damageDelay);
                visualizer.ShowMatchAroundEffect(goneAt, group.First());
                OnElementDestroy(piece, damageType, goneAt + DamageElementGroupDelay);
                break;
            case M3CupcakeElem piece when TakeBrokenGroup(cupcakes, piece, delay) is { } group:
                CreateDestroyAnimationForCupcakeGroup(group, damageDelay);
                break;
        }
    }

    /// <summary>
    /// Takes the group of a piece off the board and answers it, if none of its pieces has a life left.
    /// </summary>
    private HashSet<T>? TakeBrokenGroup<T>(List<HashSet<T>> groups, T piece, float delay)
        where T : M3Element
    {
        // Pieces with 0, 0, 1 and 0 lives give null; the hit that takes the last life gets the
        // group. A piece that belongs to no group also gives null.
        if (groups.Find(members => members.Contains(piece)) is not { } group || group.Any(member => member.lives > 0))
            return null;

        // Once the group is out of the list, another hit on one of its pieces finds nothing, so it
        // is not destroyed twice.
        groups.Remove(group);
        foreach (var member in group)
            TakeOffBoard(member, delay + Timings.MatchCellDelay);
        return group;
    }

    private void CreateDestroyAnimationForCupcakeGroup(HashSet<M3CupcakeElem> group, float delay)
    {
        // The animation can move the delay through ref, so the destroy call below has to come
        // after it. It is made once for the whole group, with one piece standing for all.
        visualizer.AnimateDestroyAnimationForCupcakeGroup(group, MaxRowCount, MaxColCount, ref delay);
        OnElementDestroy(group.First(), M3DamageType.Default, delay);
    }

    private void DamageDisjointGroup(M3Element element, float delay, M3DamageType damageType)
    {
        if (Tasks.ContainsKey(M3TaskKind.DisjointGroup))
        {
            mainFlow.InsertCallback(delay, () => soundManager.PlayElementFlySound(element.kind));
        }
        else
        {
            AnimateDamageForElement(element, element.row, element.col, delay, 1, Vector3.Zero, true, false);
            mainFlow.InsertCallback(delay, () => soundManager.PlayElementDamagedSound(element.kind));
        }
        // Runs for each hit, also while the group stays on the board.
        OnElementDestroy(element, damageType, delay);

        // Hits arrive in order of time, so the lives now are the lives at this moment of the turn.
        if (disjointGroup.Exists(member => member.lives > 0))
            return;
        foreach (var member in disjointGroup)
        {
            AnimateDestroyForElement(member, 0, delay, Vector3.Zero, showAnimation: true);
            TakeOffBoard(member, delay + Timings.GetDestroyTime(member.kind));
        }
        disjointGroup.Clear();
    }

    /// <summary>Counts destroyed content towards the molds that wait for it, and opens those that are full.</summary>
    private void TrackMoldsOnDelay(M3MoldKind kind, float delay, int count)
    {
        if (kind == M3MoldKind.None || counterMolds.Count == 0)
            return;

        // FindAll makes a new list, so OpenMold can remove counters from counterMolds while this
        // one is walked.
        var waiting = counterMolds.FindAll(counter => counter.targetKind == kind && counter.targetCount > 0);
        foreach (var counter in waiting)
        {
            // The local copy keeps the number as of this hit for the delayed callback, even if
            // later hits lower the count before it runs. With 2 left and 3 destroyed, the count
            // stops at 0.
            var left = counter.targetCount = Math.Max(counter.targetCount - count, 0);
            counter.flowDelay = delay + MoldTrackDelay;
            mainFlow.InsertCallback(counter.flowDelay, () => visualizer.UpdateMoldCounter(counter, left));
        }
        foreach (var counter in waiting.Where(counter => counter.targetCount == 0))
            OpenMold(counter);
    }

    private void OpenMold(M3MoldElem counter)
    {
        // A counter without a group in molds is only dropped, with no animation and no destroy
        // call.
        counterMolds.Remove(counter);
        if (!molds.Remove(counter, out var group))
            return;

        // Builds on the time stored by TrackMoldsOnDelay: a hit at 1.0 with a track delay of 0.5
        // and a remove delay of 0.3 clears the mold at 1.8.
        var goneAt = counter.flowDelay + MoldRemoveDelay;
        foreach (var piece in group)
            TakeOffBoard(piece, goneAt);
        visualizer.CreateDestroyAnimationForMoldGroup(group, goneAt, MaxRowCount, MaxColCount);
        OnElementDestroy(group.First(), M3DamageType.Default, goneAt);
    }
}
