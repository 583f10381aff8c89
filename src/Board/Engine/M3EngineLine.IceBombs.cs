/*
 * Counts every ice bomb down on each tick, apart from those held by clouds. At zero a bomb is
 * replaced by a marble of its colour, and that marble and the suitable elements around it get an
 * ice blocker. TickIceBombs drives this and drops the spent bombs from iceBombs at the end.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// Ice bombs count the moves down, then freeze the cells around them.
public sealed partial class M3EngineLine
{
    private const int IceBombIceLives = 3;

    /// <summary>
    /// An element that already has a blocker is refused, so when two bombs go off in one tick, the
    /// second passes over what the first has frozen.
    /// </summary>
    public static bool ElementCanBeTargetForIceBomb(M3Element elem) =>
        elem is { blocker: null, kind: not (Heart or HeartPair) } && !RepelsCover(elem.kind);

    /// <summary>The obstacles that neither ice nor vines take hold of.</summary>
    private static bool RepelsCover(M3ElementKind kind) =>
        kind switch
        {
            Box or Granite or Ground or Bush or ImmortalBush or Fireworks or IceCube or GoldGround => true,
            HoneyPot or Cupcake or StaticGranite or Mold or JellyCube or BlockerWithTask or Clouds => true,
            SnowGenerator => true,
            _ => false,
        };

    private void TickIceBombs(float delay)
    {
        // A bomb that has fallen into a cloud is not on the board: going off, it would take the cloud's place.
        foreach (var bomb in iceBombs.Where(bomb => !IsHeldByClouds(bomb)))
        {
            if (--bomb.timerValue == 0)
                MakeEffectFromIceBomb(bomb, IceBombTargetsOf(bomb), delay);
            else
                ShowIceBombTimer(bomb, delay);
        }
        // Done after the loop, since a list can't be changed while it is walked.
        iceBombs.RemoveAll(bomb => bomb.timerValue == 0);
    }

    private void ShowIceBombTimer(M3Element bomb, float delay)
    {
        // Copied now, so the delayed callback shows the values of this tick even if the bomb has
        // changed by then.
        var (color, lives) = (bomb.color, bomb.lives);
        mainFlow.InsertCallback(delay, () => visualizer.UpdateM3ElementViewForElement(bomb, color, lives));
    }

    private List<M3Element> IceBombTargetsOf(M3Element bomb) =>
        [
            .. BlockAround(bomb)
                .Select(position => GetElementAt(position))
                .OfType<M3Element>()
                .Where(element => element != bomb && ElementCanBeTargetForIceBomb(element)),
        ];

    private void MakeEffectFromIceBomb(M3Element bomb, List<M3Element> targets, float delay)
    {
        var marble = new M3Element { kind = Marble, color = bomb.color };
        SetElementPosition(marble, bomb.row, bomb.col);
        vines.Remove(bomb);
        visualizer.ReplaceIceBombView(bomb, delay, marble);
        // The targets were gathered before the marble took the bomb's place, so it is appended to
        // be frozen too.
        foreach (var target in targets.Append(marble))
        {
            target.blocker = new M3ElementBlocker(M3ElementBlockerKind.Ice, IceBombIceLives);
            visualizer.CreateIceBlockerView(delay, target);
        }
    }
}
