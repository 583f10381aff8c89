/*
 * Sends pairs of opposite rays out from a cell, either for a spring that goes off or for a combo,
 * and turns the springs left on the board. ActivateSpringBonus and DamageWithLineBonus go straight
 * to FireRays, while the combos create extra springs in FireLine and hand them to ActivateBonus.
 * RotateSprings reads and then empties the set that SpareFromRotation fills, so an element has to
 * be spared before the rotation pass runs.
 */
using Zentor.Board.Views.Bonuses.Toolkit;

namespace Zentor.Board.Engine;

// Springs: the two rays of a line, the combos made of lines, and their quarter turn after every move.
public sealed partial class M3EngineLine
{
    private const string LineSound = "bonus_line_used";

    public void ActivateSpringBonus(M3SpringElement sElem, float damageDelay, bool createHoney, int originToken)
    {
        manager.OnBonusActivated(M3ElementKind.Spring);
        // A token passed in is kept, and a new one is acquired only for NoToken; both rays then
        // carry the same token.
        var token = originToken == DamageTracker.NoToken ? AcquireDamageToken() : originToken;
        FireRays(sElem, sElem.isHor ? M3Direction.Left : M3Direction.Up, damageDelay, createHoney, token);
        PlaySound(LineSound, damageDelay);
    }

    /// <summary>Fires a line from any element, silently and without counting as a bonus.</summary>
    public void DamageWithLineBonus(M3Element origin, bool horizontal, float delay) =>
        FireRays(origin, horizontal ? M3Direction.Right : M3Direction.Up, delay, false, AcquireDamageToken());

    public void ActivateLineXLine(M3SpringElement spring, float delay, bool createHoney)
    {
        visualizer.ShowLineXLineActivateEffect(spring, delay);
        ActivateBonus(spring, delay, createHoney, default);
        // The spring has fired along its own axis, so this adds the crossing line: a horizontal
        // spring gets a vertical partner at the same position.
        FireLine(spring.Position, !spring.isHor, delay, createHoney);
    }

    public void ActivateBombXLine(M3Element bonus, float delay, bool createHoney)
    {
        // Offsets -1, 0 and 1 give three parallel lines: for a bonus at row 4, column 4, rows 3 to
        // 5 go first, and columns 3 to 5 follow after the second-wave delay.
        for (var offset = -1; offset <= 1; offset++)
            FireLine(bonus.Position + Position.Down * offset, true, delay, createHoney);
        for (var offset = -1; offset <= 1; offset++)
            FireLine(
                bonus.Position + Position.Right * offset,
                false,
                delay + Timings.BombXLineSecondWaveDelay,
                createHoney
            );

        visualizer.ShowBombBonusMergeEffect(bonus);
        foreach (var (row, col) in BlockAround(bonus))
            SetCellMinDelay(row, col, delay + Timings.MatchCellDelay, isAoE: false);
    }

    private void FireLine(Position origin, bool horizontal, float delay, bool createHoney) =>
        ActivateBonus(CreateBonus(M3ElementKind.Spring, origin, horizontal), delay, createHoney, default);

    private void FireRays(M3Element origin, M3Direction first, float delay, bool createHoney, int token)
    {
        foreach (var direction in (ReadOnlySpan<M3Direction>)[first, first.Invert()])
        {
            var effect = visualizer.CreateLineEffect(delay, origin, direction);
            AddRayDamage(delay, direction, origin.row, origin.col, createHoney, effect, token);
        }
    }

    /// <summary>A spring that has only just appeared keeps its direction until the end of the next turn.</summary>
    private void SpareFromRotation(M3Element element)
    {
        if (element is M3SpringElement spring)
            ignoreElementsTurnSprings.Add(spring);
    }

    private void RotateSprings(float turnDelay)
    {
        foreach (var element in EnumerateElements())
        {
            // TryAnimateSpringView comes last because it starts an animation, which a blocked or
            // spared spring must not get. When it returns false, isHor stays as it was.
            if (
                element is M3SpringElement { blocker: null } spring
                && !ignoreElementsTurnSprings.Contains(spring)
                && visualizer.TryAnimateSpringView(spring, turnDelay)
            )
            {
                spring.isHor = !spring.isHor;
                // GetRealDelay takes this value into account, so the spring cannot fall before its
                // turn has finished playing.
                spring.flowDelay = turnDelay + M3SpringView.RotateDuration;
            }
        }
        ignoreElementsTurnSprings.Clear();
    }
}
