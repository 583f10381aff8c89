/*
 * Sets off kites and sends them flying. ActivateKiteBonus strikes and pushes the neighbours at
 * once, then launches one or more kites, each as a damage whose delay is its landing time. A bonus
 * combined with the kite travels as cargo in ExtraDamageData, and ActivateKiteCarriedBonusDamage
 * sets it off at the target when the kite lands.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// Kites: a blow to the four neighbours, then a flight to the best target, chosen only on landing.
public sealed partial class M3EngineLine
{
    private const string KiteSound = "bonus_kite_used";
    private const int KiteComboKites = 3;
    private const int DoubledKiteComboKites = 5;

    public void ActivateKiteBonus(M3Element kite, float damageDelay, bool createHoney, ExtraDamageData extraDamage)
    {
        foreach (var side in fourDirections)
            BlowNeighbour(kite, side, damageDelay, createHoney);
        foreach (Position offset in kitePushDirections)
            PushElementByDamage(kite.Position, kite.kind, GetElementAt(kite.Position + offset), damageDelay, 1f);

        // Two kites together launch 3 kites, or 5 with doubleKites, and none carries a bonus.
        if (extraDamage.Kind == Kite)
        {
            visualizer.ShowKiteXKiteActivateEffect(kite, damageDelay);
            var count = doubleKites ? DoubledKiteComboKites : KiteComboKites;
            ActivateKiteBonusesFrom(kite, count, damageDelay, createHoney, default);
        }
        else
        {
            if (extraDamage.Kind != None)
                visualizer.ShowKiteXBonusActivateEffect(kite, damageDelay);
            ActivateKiteBonusesFrom(kite, 1, damageDelay, createHoney, extraDamage);
            // The second kite flies with its Kind cleared, so the carried bonus goes off once and
            // not twice.
            if (doubleKites)
                ActivateKiteBonusesFrom(kite, 1, damageDelay, createHoney, extraDamage with { Kind = None });
        }
        manager.OnBonusActivated(Kite);
    }

    public void ActivateKiteBonusesFrom(
        M3Element elem,
        int count,
        float delay,
        bool createHoney,
        ExtraDamageData extraDamage
    )
    {
        // Landing times are spaced, not launch times: three kites land at firstLanding, one
        // KiteStepDelay later and two later.
        var firstLanding = visualizer.GetKiteFlyDuration(false) + delay;
        for (var i = 0; i < count; i++)
        {
            // Each kite gets a token of its own, replacing the one in the cargo passed in.
            var cargo = extraDamage with { Token = AcquireDamageToken() };
            LaunchKite(elem, M3DamageType.Kite, firstLanding + KiteStepDelay * i, createHoney, cargo);
        }
        PlaySound(KiteSound, delay);
    }

    /// <summary>
    /// These kites always create honey and carry no cargo, and no damage token is acquired for
    /// them.
    /// </summary>
    public void ActivateHoneyPotKiteBonusesFrom(M3Element elem, int count, float delay)
    {
        var firstLanding = visualizer.GetKiteFlyDuration(true) + delay;
        for (var i = 0; i < count; i++)
            LaunchKite(elem, M3DamageType.HoneyPotKite, firstLanding + HoneyPotKiteStepDelay * i, true, default);
    }

    private void LaunchKite(
        M3Element from,
        M3DamageType type,
        float landing,
        bool createHoney,
        ExtraDamageData cargo
    ) =>
        AddDamage(
            new M3Damage(Position.Invalid, landing, type)
            {
                Source = from.Position,
                createHoney = createHoney,
                extraDamage = cargo,
            }
        );

    private void BlowNeighbour(M3Element kite, Position side, float delay, bool createHoney)
    {
        var position = kite.Position + side;
        // Leaves before the wall is touched: a side with no cell, or with an empty cell that the
        // match rule does not let be damaged, gets neither blow nor wall damage.
        if (
            GetCellAt(position) is not { } cell
            || (GetElementAt(position) is null && !matchStrategy.CanDamageEmptyCell())
        )
            return;

        var direction = GetDamageDirection(kite.Position, position);
        AddDamage(
            new M3Damage(position, delay, M3DamageType.EvoBomb)
            {
                createHoney = createHoney,
                direction = direction,
                impulse = 1,
            }
        );
        DamageWall(kite.row, kite.col, direction, delay);
        visualizer.ShowKiteStartEffect(delay, position);
        SetCellMinDelay(cell, delay, isAoE: false);
    }

    private void ActivateKiteCarriedBonusDamage(M3Damage landing)
    {
        if (landing is not { type: M3DamageType.Kite, extraDamage: { Kind: EvoBomb3 or Spring } cargo })
            return;

        var bonus = CreateBonus(cargo.Kind, landing.Target, cargo.IsHorizontal);
        // The bonus goes on under the kite's own token, but without its Kind, so it is not treated
        // as a combination again.
        ActivateBonus(bonus, landing.delay, landing.createHoney, new ExtraDamageData { Token = cargo.Token });
    }
}
