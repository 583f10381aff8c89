/*
 * Darkens or lightens the elements on the board to match the current selection.
 * UpdateElementsHighlightion asks ShouldDarken about each element and passes any answer but null
 * to the visualizer. Both read selectedElements, and ShouldDarken also reads lastSelectedElement,
 * so these must be up to date before the call.
 */
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Board.Engine;

// While a chain is drawn, what cannot join it is darkened.
public sealed partial class M3EngineLine
{
    public void UpdateElementsHighlightion()
    {
        var holdsBonus = selectedElements.Exists(element => ElemKindIsExplosiveBonus(element.kind));
        foreach (var element in elements.Filled())
        {
            // The pattern matches false as well as true, so false actively lightens an element.
            // The first fitting arm wins: Ice darkens even a selected element, and a selected one
            // stays light whatever its kind.
            if (ShouldDarken(element, holdsBonus) is { } dark)
                visualizer.SetElementDarklighted(element, dark, null, 0f);
        }
    }

    public void ShowNoMoves() => ui.ShowNoMoves(match3Container.Position, 0f);

    /// <summary>Null leaves the element as it is.</summary>
    private bool? ShouldDarken(M3Element element, bool chainHoldsBonus) =>
        element.kind switch
        {
            _ when element.blocker?.elemBlockerKind == M3ElementBlockerKind.Ice => true,
            _ when selectedElements.Contains(element) => false,
            Marble when element.color == M3Color.Chameleon => chainHoldsBonus,
            IceBomb => chainHoldsBonus
                || (
                    lastSelectedElement is { color: not M3Color.Chameleon and var chainColor }
                    && chainColor != element.color
                ),
            Cherry or Souvenir or BigSouvenir or Trash or Box or Granite or Ground or Bush or ImmortalBush => true,
            Fireworks or IceCube or GoldGround or HoneyPot or Heart or HeartPair or Cupcake or StaticGranite => true,
            Mold or JellyCube or MatchAround or MatchAroundWhole or ColorizedBlocker or BlockerWithTask => true,
            Clouds or SnowGenerator or Spring or Kite or Lightning or EvoBomb2 or EvoBomb3 or EvoBomb4 => true,
            _ => null,
        };
}
