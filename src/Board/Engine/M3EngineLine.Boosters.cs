/*
 * Carries out the held booster on a tapped cell, from the tap to the spending of the charge.
 * TryProcessBooster checks the target and may postpone the action; CellSelectedForActiveBooster
 * checks it again and runs the routine for the kind. Shovel, lightning and cross first queue their
 * damage on the flow and then call DoMatchLoopWithoutTurn, so the hits must be added before that
 * call. The shuffle can fail, in which case the booster is put down without being spent. Otherwise
 * SelectedBoosterUsed records the use and releases the booster.
 */
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Engine;

// What the shovel, the lightning, the cross and the shuffle do to the board. None of them costs a move.
public sealed partial class M3EngineLine
{
    private static readonly M3Direction[] CrossDirections =
    [
        M3Direction.Right,
        M3Direction.Left,
        M3Direction.Up,
        M3Direction.Down,
    ];

    /// <summary>Offers a tapped cell to the held booster. True means that the tap is the booster's, hit or miss.</summary>
    public bool TryProcessBooster(M3Cell cell)
    {
        // The local copy is what the postponed action below captures, so it uses the booster held
        // at the time of the tap even if _selectedBooster has changed since.
        var kind = _selectedBooster;
        if (kind == M3BoosterKind.None)
            return false;

        // A tap on an unsuitable cell falls back to the element's own reaction, and an empty one
        // does nothing. The booster stays held in both cases.
        if (CellCanBeTargetOfBooster(cell, kind))
            DoDelayedTurnActionIfNeeded(() => CellSelectedForActiveBooster(cell, kind));
        else if (elements[cell.row, cell.col] is { } element)
            DoElementInteractiveAction(element);
        return true;
    }

    public void CellSelectedForActiveBooster(M3Cell cell, M3BoosterKind boosterKind)
    {
        // The tap may have waited for the obstacles' turn, which can change what the cell holds.
        if (!CellCanBeTargetOfBooster(cell, boosterKind))
            return;

        ResetTurnHighlighting();
        switch (boosterKind)
        {
            case M3BoosterKind.Shovel:
                UseShovelBooster(cell);
                break;
            case M3BoosterKind.Lightning:
                UseLightningBooster(cell);
                break;
            case M3BoosterKind.Cross:
                UseCrossBooster(cell);
                break;
            // The guard itself performs the shuffle. If it succeeds, no case matches and control
            // goes on to SelectedBoosterUsed; if it fails, the booster is put down, the turn hint
            // returns and no charge is spent.
            case M3BoosterKind.Shuffle when !UseShuffleBooster(cell):
                DeselectBooster(boosterKind, undarklightBack: true);
                HighlightTurn(needPause: false);
                return;
        }

        SelectedBoosterUsed(boosterKind);
    }

    private void SelectedBoosterUsed(M3BoosterKind boosterKind)
    {
        // A board run from the constructor spends no charge. The use is reported before the
        // counter is refreshed.
        if (!_runnedFromConstructor)
            manager.OnBoosterUsed(boosterKind);
        ui.UpdateBoosterCount(boosterKind);
        DeselectBooster(boosterKind, undarklightBack: true);
    }

    private void UseShovelBooster(M3Cell target)
    {
        // A thrown marble is gone whatever the hit does, so one that is held or hidden is struck instead.
        var throwsMarble =
            target is { blocker: null, dynamicBlocker: null }
            && elements[target.row, target.col] is { kind: M3ElementKind.Marble, blocker: null };
        // The type decides the delay as well, so the cell and its walls are hit at the same
        // moment.
        var type = throwsMarble ? M3DamageType.ShovelThrow : M3DamageType.ShovelHit;
        var delay = Timings.GetBoosterDelay(type);
        AddPlainDamage(target.Position, delay, type, createHoney: levelTileKind == M3CellBlockerKind.Honey);
        foreach (var side in fourDirections)
        {
            // The damage equals the wall's remaining lives, so a wall with 3 lives takes 3 points
            // in one go.
            if (GetWall(target.row, target.col, side) is { } wall)
                AddDamagePointsToWall(wall, delay, wall.lives, 0);
        }

        DoMatchLoopWithoutTurn();
        PlaySound("booster_shovel_used", delay);
        PlaySoundNow("booster_shovel_used_nodelay");
    }

    private void UseLightningBooster(M3Cell cell)
    {
        // The target check has just accepted this cell for the lightning, which requires an
        // unblocked marble, so the element cannot be null here.
        var marble = elements[cell.row, cell.col]!;
        var targets = PickLightningTargets(marble);
        var center = BoardConfig.CenterLightningBooster
            ? match3Container.Position
            : visualizer.GetVisualPosition(marble);
        // Struck cells are held until the last strike plus the free delay, so that nothing flows
        // into the first ones while later ones are still being hit. MathF.Max keeps a longer delay
        // that a cell may already have.
        var freeAt =
            StrikeOneByOne(targets, visualizer.GetPositionInSpaceOfEffects(center)) + lightningBoosterCellFreeDelay;
        foreach (var struck in targets.Select(target => cells[target.row, target.col]!))
            struck.flowDelay = MathF.Max(struck.flowDelay, freeAt);

        if (BoardConfig.SpawnSingleLightningBooster)
        {
            mainFlow.InsertCallback(
                lightningBoosterBeforeDelay,
                () => ui.ShowEffect("M3LightningBoosterEffect", M3Camera, center, marble.color)
            );
            visualizer.ShowMainLightningBoosterEffect(marble, lightningBoosterBeforeDelay);
        }

        DoMatchLoopWithoutTurn();
        PlaySound("booster_lightning_used", lightningBoosterBeforeDelay);
        // DeselectBooster undarkens the elements within this same call, which is too early for the
        // darkening that PickLightningTargets has scheduled on the flow, so that needs its own
        // undoing.
        mainFlow.InsertCallback(freeAt, () => visualizer.UndarklightElements());
    }

    /// <summary>The tapped marble and every free one of its colour. All other elements are darkened while they are struck.</summary>
    private List<M3Element> PickLightningTargets(M3Element marble)
    {
        // The tapped marble heads the list and is therefore struck first.
        List<M3Element> targets = [marble];
        foreach (var element in elements.Filled().Where(element => element != marble))
        {
            if (element.color == marble.color && IsBoosterTarget(element, M3BoosterKind.Lightning))
                targets.Add(element);
            else
                mainFlow.InsertCallback(
                    lightningBoosterBeforeDelay,
                    () => visualizer.SetElementDarklighted(element, true, null, null)
                );
        }

        return targets;
    }

    /// <returns>The flow time of the last strike.</returns>
    private float StrikeOneByOne(List<M3Element> targets, Vector3 center)
    {
        // All strikes of one lightning share a token, which marks them as one source of damage.
        var token = damageTracker.AcquireToken();
        // Dividing by one more than the number of targets leaves a share of the time unused. If
        // 1.2 seconds are available for 3 targets, the first step is 0.3; with a modifier of 0.9
        // the strikes fall 0.3, 0.57 and 0.813 seconds after the starting delay.
        var step =
            (lightningBoosterDuration - lightningBoosterBeforeDelay - lightningBoosterStopBeforeComplete)
            / (targets.Count + 1);
        var at = lightningBoosterBeforeDelay;
        foreach (var target in targets)
        {
            // The time advances before the strike, so even the first target waits one step. The
            // step is then scaled for the next one.
            at += step;
            step *= lightningBoosterMarbleDurationModificator;
            AddPlainDamage(target.Position, at, M3DamageType.LightningBooster, token: token);
            // Every bolt lasts as long as the last step, which is what the variable holds once the timeline plays.
            mainFlow.InsertCallback(at, () => visualizer.CreateLightningMergeEffect(step, target, center));
        }

        return at;
    }

    private void UseCrossBooster(M3Cell target)
    {
        // The four rays start from the same cell and carry one token, so their damage belongs
        // together.
        var token = damageTracker.AcquireToken();
        // Honey is read from the tapped cell before any ray is queued, and all four rays carry the
        // same answer.
        var createHoney = HasHoney(target.row, target.col, 0f);
        foreach (var direction in CrossDirections)
            AddCrossDamage(firepumpDelay, direction, target.row, target.col, createHoney, null, token);

        mainFlow.InsertCallback(
            firepumpBeforeDelay,
            () => ui.ShowEffect("M3CrossBoosterEffect", M3Camera, visualizer.GetCellPosition(target))
        );
        visualizer.CreateCrossEffect(firepumpDelay, target.Position);
        DoMatchLoopWithoutTurn();
        PlaySound("booster_cross_used", firepumpDelay);
    }

    /// <summary>
    /// Rays of the cross are started as not stopable, unlike what StartRay allows for.
    /// </summary>
    private void AddCrossDamage(
        float damageDelay,
        M3Direction direction,
        int r,
        int c,
        bool createHoney,
        M3Effect? effect,
        int token
    ) => StartRay(M3DamageType.CrossBooster, stopable: false, damageDelay, direction, r, c, createHoney, effect, token);

    /// <returns>Whether the board could be shuffled; if not, nothing has changed.</returns>
    private bool UseShuffleBooster(M3Cell cell)
    {
        // Shuffle gets the tapped element and no message is shown on failure. The tutorial and the
        // sound wait for its success.
        if (!Shuffle(showMessage: false, elements[cell.row, cell.col]))
            return false;

        ui.StopShuffleBoosterTutorial();
        PlaySoundNow("booster_shuffle_used");
        return true;
    }

    /// <summary>
    /// Booster hits have no cell of origin or scoring, hence the -1 values, and they push nothing:
    /// the direction is Center and the impulse 0. Callers supply just what differs between
    /// boosters.
    /// </summary>
    private void AddPlainDamage(
        Position at,
        float delay,
        M3DamageType type,
        int count = 1,
        bool createHoney = false,
        int token = 0
    ) =>
        AddDamageTo(
            at.Row,
            at.Column,
            delay,
            scoreRow: -1,
            scoreCol: -1,
            fromRow: -1,
            fromCol: -1,
            count,
            type,
            createHoney,
            M3Color.None,
            M3Direction.Center,
            impulse: 0,
            moving: false,
            stopable: false,
            EndlessCharges,
            visualEffect: null,
            new ExtraDamageData { Token = token }
        );
}
