/*
 * Turns an evo bomb going off into hits on cells and walls, pushes, sounds and effects, timed by
 * distance from the bomb. ActivateEvoBombBonus first walks the cells that the match rule names,
 * showing the blast, queuing damage and gathering walls. It then hits the walls, starts the
 * explosion effects and pushes the elements the blast did not strike. Cells that the bomb preview
 * left in m_evoEffectors drop out of that set as the blast takes them. ActivateSuperBonus adds
 * kites and does not run the blast itself.
 */
namespace Zentor.Board.Engine;

// Evo bombs. The match rule decides which cells a bomb reaches.
public sealed partial class M3EngineLine
{
    private const string BombSound = "bonus_bomb_used";

    public void ActivateEvoBombBonus(
        M3Element evoBomb,
        float damageDelay,
        bool createHoney,
        bool isCombo,
        int originToken
    )
    {
        HashSet<M3Element> struck = [];
        List<M3Wall> walls = [];
        foreach (var cell in matchStrategy.EnumerateBombTargets(evoBomb, isCombo))
        {
            var delay = BlastTimeAt(cell);
            ShowBlastOn(cell, evoBomb.kind, delay);
            var element = GetElementAt(cell.Position);
            if (element is not null)
                struck.Add(element);
            // An empty cell has already glowed by now; when the rule spares such cells, it gets no
            // damage, no minimum delay, and its walls are not gathered.
            if (element is null && !matchStrategy.CanDamageEmptyCell())
                continue;

            // The bomb is not hit by its own blast, but the walls around it are.
            if (cell.Position != evoBomb.Position)
                AddBlastDamage(evoBomb, cell, delay, createHoney, originToken);
            SetCellMinDelay(cell, delay, isAoE: false);
            walls.AddRange(fourDirections.Select(side => GetWall(cell.row, cell.col, side)).OfType<M3Wall>());
        }
        // Neighbouring cells can both report the wall between them, so Distinct keeps one blast
        // from hitting it twice.
        foreach (var wall in walls.Distinct())
            AddDamagePointsToWall(wall, BlastTimeAt(wall), 1, DamageTracker.NoToken);

        ShowExplosion(evoBomb, damageDelay, isCombo);
        manager.OnBonusActivated(evoBomb.kind);

        var pushMult = evoBomb.kind == M3ElementKind.EvoBomb4 ? evoBombPushDelayMult4 : 1f;
        foreach (var element in matchStrategy.EnumerateBombPushTargets(evoBomb, isCombo))
        {
            // Elements inside the blast were collected in struck and have their hit, so the push
            // is left to those outside it.
            if (element is not null && !struck.Contains(element))
                PushElementByDamage(evoBomb.Position, evoBomb.kind, element, damageDelay, pushMult);
        }

        // The blast travels outwards: a place at distance 2 is reached at damageDelay plus twice
        // evoBombAreaDamageDelay.
        float BlastTimeAt(M3Entity place) =>
            AbstractDistance(evoBomb.Position, place.Position) * evoBombAreaDamageDelay + damageDelay;
    }

    /// <summary>A bomb that goes off in a chain of bombs sends out kites as well.</summary>
    public void ActivateSuperBonus(M3Element elem, float delay)
    {
        if (elem.kind.KindIsEvoBomb())
            ActivateKiteBonusesFrom(
                elem,
                GetKiteCount(elem.kind),
                SuperbonusKiteDelay + delay,
                StandsOnHoney(elem),
                default
            );
    }

    private void ShowBlastOn(M3Cell cell, M3ElementKind bombKind, float delay)
    {
        visualizer.CellGlowEffect(bombKind, LocalPositionOf(cell), delay);
        // Remove succeeds once per cell, so a second bomb striking the same cell does not update
        // its preview again.
        if (m_evoEffectors.Remove(cell))
            visualizer.SetEvoBombEffectorActive(cell, delay);
    }

    private void AddBlastDamage(M3Element bomb, M3Cell cell, float delay, bool createHoney, int token)
    {
        // The impulse weakens with distance: a cell at a maximum distance of 2 gets MaxColCount -
        // 2. Score and source both point to the bomb's cell, not the cell that is hit.
        AddDamage(
            new M3Damage(cell.Position, delay, M3DamageType.EvoBomb)
            {
                ScoreCell = bomb.Position,
                Source = bomb.Position,
                createHoney = createHoney,
                direction = GetDamageDirection(bomb.Position, cell.Position),
                impulse = MaxColCount - CalcMaxDistance(bomb.row, cell.row, bomb.col, cell.col),
                extraDamage = new ExtraDamageData { Token = token },
            }
        );
    }

    private void ShowExplosion(M3Element bomb, float delay, bool isCombo)
    {
        PlaySound(BombSound, delay);
        if (isCombo)
        {
            visualizer.ShowBombBonusMergeEffect(bomb);
            visualizer.ShowBombXBombEffect(bomb, delay);
        }
        else
        {
            visualizer.ShowBombExplosionEffect(bomb, delay);
        }
    }
}
