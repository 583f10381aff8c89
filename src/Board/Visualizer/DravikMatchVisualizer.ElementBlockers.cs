/*
 * Puts blocker layers on element views, updates their lives and takes them off. The layer hangs on
 * the element's holder view, so the public methods look that up first.
 * CreateM3BlockerViewForElement spawns the layer, attaches it and sets its lives, while showing it
 * is left to ShowSorted.
 */
using Quorvel.Platform;
using Zentor.Board.Views;

namespace Zentor.Board.Visualizer;

// The chains, ice and vines drawn over elements.
public sealed partial class DravikMatchVisualizer
{
    public void CreateVineBlockerView(float delay, M3Element element) =>
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                // Looked up when the delay is over, so an element removed in the meantime gets no
                // vine.
                if (GetElementView(element) is not { } view)
                    return;

                CreateM3BlockerViewForElement(element, view);
                ShowSorted(view, SortOrderOf(element));
            }
        );

    public void CreateIceBlockerView(float delay, M3Element element)
    {
        if (GetElementView(element) is not { } view)
            return;

        // Ice is attached at once and only the showing waits, whereas a vine is not made until its
        // delay has passed.
        CreateM3BlockerViewForElement(element, view);
        mainFlow.InsertCallback(delay, () => ShowSorted(view, SortOrderOf(element)));
    }

    public void UpdateM3BlockerViewForElement(M3Element element, int lives)
    {
        if (GetElementView(element) is { } view)
            view.UpdateBlockerLives(lives);
        else if (element.lives > 0)
            EngineLog.Warning("No elem view for blockerview update");
    }

    public void RemoveM3BlockerViewForElem(M3Element element)
    {
        var view = GetElementView(element);
        // An element with no lives left may have lost its view already, so only a living one is
        // worth a warning.
        if (view is null && element.lives > 0)
            EngineLog.Warning("No view for blocker removing");
        if (view?.blockerView is not { } layer)
            return;

        view.ResetBlockerView();
        RemoveM3ViewTransform(layer);
    }

    private void CreateM3BlockerViewForElement(M3Element element, M3ElementView view)
    {
        if (element.blocker is not { elemBlockerKind: var kind } blocker)
            return;
        if (Spawn(ElementsConfig.BlockerSet?.GetInfo(kind)?.View, kind.ToString()) is not { } layer)
            return;

        view.SetBlockerView(layer);
        view.UpdateBlockerLives(blocker.lives);
        if (M3DataHelper.IsElementBlockerTilable(blocker))
            UpdateTilableViewForElemBlocker(element);
    }
}
