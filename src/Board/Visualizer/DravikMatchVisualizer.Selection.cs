/*
 * Shows selection, darkening, the bomb ghost and the lines of a chain on top of the element views.
 * The darkened elements are recorded in darklightedElements, which decides whether a request
 * changes anything. One ghost view is kept and moved from element to element until it is reset.
 * Connection lines are registered under the element that they lead to, so removal needs only that
 * element.
 */
using Quorvel.Platform.Numerics;
using Zentor.Board.Views;
using Zentor.Board.Views.Bonuses.Toolkit;
using Zentor.Board.Views.Surface;

namespace Zentor.Board.Visualizer;

// What the board shows while the player picks a move.
public sealed partial class DravikMatchVisualizer
{
    private const string ConnectionLineName = "Connection Line";
    private static readonly Vector3 StraightLineScale = new(2f, 2f, 1f);
    private static readonly Vector3 DiagonalLineScale = new(2.8f, 2f, 1f);

    public void AnimateElementSelected(M3Element? element) => ResponsiveViewOf(element)?.SetSelected(true);

    public void AnimateElementNoAction(M3Element? element) => ResponsiveViewOf(element)?.AnimateElementNoAction();

    /// <summary>
    /// Unlike AnimateElementSelected, this skips the wake-up and teleport checks; the result tells
    /// only whether a view exists.
    /// </summary>
    public bool TryAnimateSelected(M3Element element, bool selected)
    {
        var view = GetElementView(element);
        view?.SetSelected(selected);
        return view is not null;
    }

    public void SetElementDarklighted(M3Element element, bool dark, Color? color = null, float? duration = null)
    {
        // Without a view there is nothing to tint, but the record must still go, or
        // UndarklightElements would never run out of elements.
        if (GetElementView(element) is not { } view)
        {
            darklightedElements.Remove(element);
            return;
        }

        // Already in the wanted state, so no animation restarts; a new colour for an element that
        // is already dark is ignored too.
        if (dark == darklightedElements.Contains(element))
            return;

        if (dark)
            darklightedElements.Add(element);
        else
            darklightedElements.Remove(element);
        view.AnimateDarklight(dark ? color ?? darklightColor : Color.White, duration ?? darklightDuration);
    }

    public void UndarklightElements(float? duration = null)
    {
        // Each call takes the first element off the record, with or without a view, which is what
        // ends the loop.
        while (darklightedElements is [var first, ..])
            SetElementDarklighted(first, dark: false, duration: duration);
    }

    /// <summary>
    /// Empties the record alone; no view is animated back to white here.
    /// </summary>
    public void ResetHighlighting(bool clearDarklightedElements)
    {
        if (clearDarklightedElements)
            darklightedElements.Clear();
    }

    /// <summary>Shows, over the end of a chain, the ghost of the bomb that the chain would make.</summary>
    public void TurnOnEvobombPreappearOnElement(M3Element element, int selectedCount)
    {
        evoBombPreappear ??= Spawn<EvoBombPreappear>(null, EffectsNames.EvoBombPreappear);
        if (evoBombPreappear is null)
            return;

        Place(
            evoBombPreappear,
            effectsContainer,
            CenterOf(element) - Vector3.UnitY * ElementsConfig.GetOffset(element.kind)
        );
        evoBombPreappear.Play();
        // The first bound above the count wins: 4 gives 0, 6 gives 2, 8 gives 3, and 9 or more
        // gives 4.
        evoBombPreappear.PlayGhost(
            selectedCount switch
            {
                < 5 => 0,
                < 7 => 2,
                < 9 => 3,
                _ => 4,
            }
        );
    }

    public void ResetEvobombPreappear()
    {
        Match3Pool.Despawn(evoBombPreappear);
        evoBombPreappear = null;
    }

    public void CreateConnectionLine(M3Element fromElem, M3Element toElem)
    {
        // An element has at most one line leading to it; the old one goes back first, as the
        // assignment below would drop its only entry.
        RemoveConnectionLine(toElem);
        var line = m_visualConnectionLines[toElem] = SpawnRequired<VisualConnectionLine>(null, ConnectionLineName);
        // Only the signs count, and the row difference is reversed because rows grow downward:
        // from row 3, column 2 to row 2, column 3 gives (1, 1), a diagonal.
        var way = new Vector2(Math.Sign(toElem.col - fromElem.col), Math.Sign(fromElem.row - toElem.row));

        Place(line, connectionLineContainer, GetElementView(fromElem)?.Object.LocalPosition ?? CenterOf(fromElem));
        line.Object.LocalRotation = way.Angle;
        line.lineSprite.Object.LocalScale = way.X == 0f || way.Y == 0f ? StraightLineScale : DiagonalLineScale;
        line.Play();
    }

    public void RemoveConnectionLine(M3Element elem)
    {
        // Taking the entry out first makes a second call harmless, so the line is returned to the
        // pool once.
        if (!m_visualConnectionLines.Remove(elem, out var line))
            return;

        line.Stop();
        RemoveM3ViewTransform(line);
    }

    /// <summary>
    /// Null for no element, one that cannot wake up, one being teleported or one without a view;
    /// the callers then do nothing.
    /// </summary>
    private M3ElementView? ResponsiveViewOf(M3Element? element) =>
        element is { canWakeUp: true } && !m_teleportedM3ElementViews.ContainsKey(element)
            ? GetElementView(element)
            : null;
}
