namespace Zentor.Board.Engine;

// The preview of a selected evo bomb: the cells that it, and every bomb it sets off, will hit.
public sealed partial class M3EngineLine
{
    public void UpdateEvoBombsEffectors(bool animate)
    {
        curEvoEffectors.Clear();
        if (selectedEvoBomb is { } bomb)
            FollowChainReaction(bomb);

        foreach (var cell in m_evoEffectors.Except(curEvoEffectors))
            visualizer.SetEvoBombEffectorActive(cell, animate);
        (m_evoEffectors, curEvoEffectors) = (curEvoEffectors, m_evoEffectors);
        curEvoEffectors.Clear();

        foreach (var cell in m_evoEffectors)
            visualizer.SetEvoBombEffectorActive(cell, animate);
        foreach (var element in elements.Filled())
            visualizer.SetElementDarklighted(element, !m_evoEffectors.Contains(CellOf(element)), null, null);
    }

    /// <summary>A bomb goes off once it has been hit as often as it and its blocker have lives.</summary>
    private void FollowChainReaction(M3Element firstBomb)
    {
        Dictionary<M3Element, int> hits = [];
        Queue<M3Element> ready = [];
        Hit(firstBomb);
        while (ready.TryDequeue(out var bomb))
        {
            foreach (var target in GetTargetsForEvoEffectorElement(bomb))
            {
                curEvoEffectors.Add(CellOf(target));
                if (target != bomb && target.kind.KindIsEvoBomb())
                    Hit(target);
            }
        }

        void Hit(M3Element bomb)
        {
            var count = hits[bomb] = hits.GetValueOrDefault(bomb) + 1;
            if (count == Math.Max(1, GetElementFullLives(bomb)))
                ready.Enqueue(bomb);
        }
    }

    /// <summary>The elements within a bomb's reach, the bomb included.</summary>
    private IEnumerable<M3Element> GetTargetsForEvoEffectorElement(M3Element evoBomb) =>
        matchStrategy
            .EnumerateBombTargets(evoBomb, false)
            .Select(cell => GetElementAt(cell.Position))
            .OfType<M3Element>()
            .Append(evoBomb)
            .Distinct();
}
