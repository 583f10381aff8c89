/*
 * Carries a hit beyond the cell it struck. A ray begins in StartRay as a moving damage record, and
 * MoveDamage derives the record of the next cell from the current one, adding the travel time,
 * until the edge of the window or the last charge ends it. Destroyed elements strike their four
 * sides through DamageNearbyElementsAndWallsBy, where a wall takes the hit in place of the
 * neighbour behind it. New hits on elements are handed to AddDamage, not applied here.
 */
using Quorvel.Platform.Scenes;
using Zentor.Board.Visualizer.Effects.Rays;

namespace Zentor.Board.Engine;

// How a hit reaches further cells: along a ray, to the neighbours of what it destroys, and as a push.
public sealed partial class M3EngineLine
{
    /// <summary>The part of a push animation after which the pushed element may move again.</summary>
    private const float PushHoldShare = 0.25f;

    /// <summary>Starts a ray on a cell, which is its first target.</summary>
    public void AddRayDamage(
        float damageDelay,
        M3Direction direction,
        int r,
        int c,
        bool createHoney,
        Component? effect,
        int token
    ) => StartRay(M3DamageType.Ray, stopable: true, damageDelay, direction, r, c, createHoney, effect, token);

    // The first record of a ray, which travels on from its cell in the direction, and the wall on that side of the cell.
    private void StartRay(
        M3DamageType type,
        bool stopable,
        float damageDelay,
        M3Direction direction,
        int r,
        int c,
        bool createHoney,
        Component? effect,
        int token
    )
    {
        // The first record lies on the starting cell itself, so that cell is hit before the ray
        // travels. MoveDamage copies direction, effect and token from record to record, so what is
        // set here holds for the whole ray.
        AddDamage(
            new M3Damage(new Position(r, c), damageDelay, type)
            {
                createHoney = createHoney,
                direction = direction,
                impulse = 1,
                moving = true,
                stopable = stopable,
                visualEffect = effect,
                extraDamage = new ExtraDamageData { Token = token },
            }
        );
        DamageWall(r, c, direction, damageDelay);
    }

    /// <summary>
    /// Rocks an element beside a blast; <paramref name="addMult"/> scales the blast's travel time to it.
    /// </summary>
    public void PushElementByDamage(
        Position source,
        M3ElementKind bonusKind,
        M3Element? target,
        float damageDelay,
        float addMult
    )
    {
        if (target is null || !IsElementCanBeDamagePushed(target))
            return;

        // With addMult 0, as MoveDamage passes, the push starts at damageDelay whatever the
        // distance. With addMult 1 and a distance of 2 it starts two evoBombAreaDamageDelay later.
        var delay = AbstractDistance(source, target.Position) * evoBombAreaDamageDelay * addMult + damageDelay;
        var direction = GetDamageDirection(source, target.Position);
        // The call both starts the animation and returns its length. A push at 1.0 s that lasts
        // 0.4 s makes the element ready at 1.0 + 0.4 * 0.25 = 1.1 s.
        SetReadyAt(
            target,
            delay + visualizer.AnimateNearDestroyPush(target, bonusKind, delay, direction) * PushHoldShare
        );
    }

    public void DamageNearbyElementsAndWallsBy(M3Element elem, float delay, int originToken)
    {
        foreach (var side in fourDirections)
        {
            // A wall on this side takes one point and shields what is behind it: the neighbour
            // gets neither a hit nor a cell delay.
            if (GetWall(elem.row, elem.col, side) is { } wall)
            {
                AddDamagePointsToWall(wall, delay, 1, originToken);
                continue;
            }

            var (row, col) = elem.Position + side;
            // Set before the target is examined, so it applies to an empty or immune neighbour
            // too. Below, the root decides whether a filler can be hurt, but the hit is addressed
            // to the element in this very cell.
            SetCellMinDelay(row, col, delay, isAoE: true);
            if (
                GetElementToDamage(row, col, beforeDamage: false) is { } target
                && CanElementDamageTargetOnDestroy(elem, target) == M3NearbyDamageType.kElem
            )
                AddDamageToNearbyElement(elements[row, col]!, delay, createHoney: false, elem.color, originToken);
        }
    }

    public void AddDamageToNearbyElement(
        M3Element target,
        float delay,
        bool createHoney,
        M3Color color,
        int damageToken
    ) =>
        AddDamage(
            new M3Damage(target.Position, delay, M3DamageType.NearbyDamage)
            {
                createHoney = createHoney,
                color = color,
                extraDamage = new ExtraDamageData { Token = damageToken },
            }
        );

    private void MoveDamage(M3Damage damage)
    {
        var step = Position.Step(damage.direction);
        var next = damage.Target + step;
        // At the edge of the window the damage just ends: no record, push or wall hit follows.
        if (!IsInWindow(next.Row, next.Column))
            return;

        // The step turned by a quarter, which gives the cells on both sides of the path. A step of
        // row 0, column 1 becomes row -1, column 0, so next + aside and next - aside lie one row
        // to either side. Their push is timed by the cell being left, not the one being entered.
        var aside = new Position(-step.Column, step.Row);
        PushElementByDamage(damage.Source, M3ElementKind.Spring, GetElementAt(next + aside), damage.delay, 0f);
        PushElementByDamage(damage.Source, M3ElementKind.Spring, GetElementAt(next - aside), damage.delay, 0f);

        var delay = damage.delay + SecondsPerCell(damage.type);
        // A record with 3 charges passes on 2 and keeps moving; one with 1 passes on 0 and moving
        // false, so the next cell is the last. EndlessCharges is handed on uncounted. Once
        // createHoney is true it stays true for the rest of the path. Only the token is taken over
        // from the extra data, into a new object.
        AddDamage(
            new M3Damage(next, delay, damage.type)
            {
                ScoreCell = damage.ScoreCell,
                Source = damage.Source,
                createHoney = damage.createHoney || PicksUpHoney(damage, next),
                color = damage.color,
                direction = damage.direction,
                impulse = Math.Max(0, damage.impulse),
                moving = damage.charges != 1,
                stopable = damage.stopable,
                charges = damage.charges == EndlessCharges ? EndlessCharges : damage.charges - 1,
                visualEffect = damage.visualEffect,
                extraDamage = new ExtraDamageData { Token = damage.extraDamage.Token },
            }
        );
        DamageWall(next.Row, next.Column, damage.direction, delay);
        SetCellMinDelay(next.Row, next.Column, delay, isAoE: false);
    }

    /// <summary>
    /// Types without a speed of their own give 0, so their cells are all hit at the same moment.
    /// </summary>
    private float SecondsPerCell(M3DamageType type) =>
        type switch
        {
            M3DamageType.CrossBooster => firepumpAreaDelay,
            M3DamageType.Ray => visualizer.rayCellFlyDuration,
            _ => 0f,
        };

    /// <summary>A ray reaches the honey of a cell that is empty, or whose element it is about to destroy.</summary>
    private bool PicksUpHoney(M3Damage damage, Position position) =>
        HasHoney(position.Row, position.Column, damage.delay)
        && (
            GetElementAt(position) is not { } element
            || (
                CanElementTakeDamage(element, damage.type) && GetElementFullLives(element, damage.delay, inc: true) <= 1
            )
        );

    private void StopMovingDamage(M3Damage damage, float delay)
    {
        // Only a Ray whose effect is an M3BaseRayEffect has something to stop; for any other
        // record the call does nothing.
        if (damage is not { type: M3DamageType.Ray, visualEffect: M3BaseRayEffect ray })
            return;

        mainFlow.InsertCallback(
            delay,
            () =>
            {
                // The effect is told it has finished before its movement is killed and it is
                // hidden. It may have no movement, hence the null check.
                ray.AnimationFinished();
                ray.MoveSequence?.Kill();
                ray.SetActive(false);
                ray.SetEmittersActive(false);
            }
        );
    }
}
