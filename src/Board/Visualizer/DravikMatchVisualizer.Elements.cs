/*
 * Makes, redraws and removes the views that elements stand in. Each view is a holder with a
 * replaceable main layer: CreateM3ElementViewInternal spawns the holder, and
 * UpdateElementViewInternal installs the layer that fits the element's kind and colour.
 * m_elementViews leads from element to view and elementPerView back, and Unregister clears both on
 * removal. Showing is a separate step, often run from a mainFlow callback when the element's time
 * in the turn comes.
 */
using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views;
using Zentor.Board.Views.Bonuses;
using Zentor.Board.Views.Containers;
using Zentor.Board.Views.Hearts;
using Zentor.Board.Views.Marbles;
using Zentor.Board.Views.Obstacles;
using Zentor.Board.Views.Shapes;

namespace Zentor.Board.Visualizer;

// Making, refreshing and removing the views of elements.
public sealed partial class DravikMatchVisualizer
{
    /// <summary>The pooled holder that every element stands in, when the configuration names no template of its own.</summary>
    public const string ElementViewName = "M3ElementView";
    private const string DestroyViewSuffix = " Destroy";
    private const string NoElementViewWarning = "No view for removing element";

    /// <summary>A grown element shows just before its appear effect ends, so that no frame has neither.</summary>
    private const float GrowOverlapSeconds = 0.03f;

    /// <summary>Makes the element's view, which stays unseen until it is shown.</summary>
    public void CreateElementView(M3Element element) => CreateM3ElementViewInternal(element);

    /// <summary>Redraws the element, and what it left at portals, for its present kind and colour.</summary>
    public void UpdateElementView(M3Element element)
    {
        if (GetElementView(element) is { } view)
            UpdateElementViewInternal(element, view);
        // Copies left at portals are kept apart from m_elementViews, so each has to get a new
        // layer of its own.
        foreach (var copy in m_teleportedM3ElementViews.GetValueOrDefault(element) ?? [])
            UpdateElementViewInternal(element, copy);
    }

    public void UpdateM3ElementViewForElement(M3Element element, M3Color color, int lives) =>
        GetElementView(element)?.UpdateElemLives(lives, true);

    public void ShowElementView(M3Element element)
    {
        if (GetElementView(element) is not { } view)
            return;

        // The lives may have changed since the view was made, so they are set again just before it
        // shows.
        view.UpdateElemLives(element.lives, true);
        ShowSorted(view, SortOrderOf(element));
    }

    /// <summary>
    /// Unlike RemoveM3ElementView, reports a missing view, by a warning and by answering false.
    /// </summary>
    public bool TryRemoveM3ElementViewForElem(M3Element element)
    {
        if (GetElementView(element) is not { } view)
        {
            EngineLog.Warning(NoElementViewWarning);
            return false;
        }

        RemoveM3ElementView(view);
        return true;
    }

    public void RemoveM3ElementView(M3Element element)
    {
        if (GetElementView(element) is { } view)
            RemoveM3ElementView(view);
    }

    public void UpdateElementColor(M3Element element, M3Color color, float delay)
    {
        // The layer is taken now, not when the delay ends, so the tint goes to the layer worn at
        // the time of the call.
        if (GetElementView(element)?.elemView is not { } layer)
            return;

        if (delay > 0f)
            mainFlow.InsertCallback(delay, Tint);
        else
            Tint();

        void Tint() => ElementsConfig.SetupElementViewColor(layer, color);
    }

    /// <summary>A chameleon takes its new colour at once, whatever the delay.</summary>
    public void UpdateMarbleViewColor(M3Element element, float delay)
    {
        if (GetElementView(element) is not { } view)
            EngineLog.Warning(NoElementViewWarning);
        else if (view.elemView is M3ChameleonMarbleView chameleon && SpriteOf(element) is { } sprite)
            chameleon.ChangeSpriteTo(sprite, element.color);
    }

    /// <summary>A piece that waits for its layer shows the icon as the layer wakes, and so does not wake it.</summary>
    public void ShowBonusIcon(M3Element element, M3ElementKind bonus, float delay, bool isHorizontal)
    {
        if (m_elementViews.GetValueOrDefault(element) is not { } view)
            return;

        var isDue = delay <= engine.CalculationsDelay;
        // An icon that is not due yet is set to None first, and the callback below sets the real
        // one.
        ShowBonusIconOnLayer(element, view, isDue ? bonus : M3ElementKind.None, isHorizontal);
        if (!isDue)
            mainFlow.InsertCallback(
                delay,
                () =>
                {
                    // Waking installs a new layer and replays the held icons, the None from above
                    // among them. It has to come before the real icon, or that None would be
                    // applied last.
                    WakeLayerOf(element);
                    view.ShowBonusIcon(bonus, isHorizontal);
                }
            );
    }

    public void UpdateMoldCounter(M3Element mold, int count) => MainLayerOf<M3BaseMoldView>(mold)?.SetCounter(count);

    public void UpdateColorizedMatchAroundView(M3Element element, M3Color color, int lives) =>
        MainLayerOf<M3ColorizedMatchAroundView>(element)?.AnimateDestroyElement(lives, color);

    public void ReplaceIceBombView(M3Element iceBomb, float delay, M3Element newElement)
    {
        // Made now but left unseen. The bomb keeps its place until the delay is over, when one
        // callback removes it and shows the new element at the bomb's sort order.
        var view = CreateM3ElementViewInternal(newElement);
        mainFlow.InsertCallback(
            delay,
            () =>
            {
                TryRemoveM3ElementViewForElem(iceBomb);
                view.UpdateElemLives(1, true);
                ShowSorted(view, SortOrderOf(iceBomb));
            }
        );
    }

    /// <summary>
    /// With an appearDelay of 0.5 the view is made and shown at 0.47, at the sort order of the
    /// given row and column.
    /// </summary>
    public void CreateGrowView(int row, int col, M3Element grown, float appearDelay) =>
        mainFlow.InsertCallback(
            appearDelay - GrowOverlapSeconds,
            () => ShowSorted(CreateM3ElementViewInternal(grown), GetSortOrderForElementAtRow(row, col))
        );

    private static void ShowSorted(M3ElementView view, int sortOrder)
    {
        // The order is set first, so that the view is already sorted when it appears.
        view.SetSortOrder(sortOrder);
        view.Show(false);
    }

    private static int EvoBombLevelOf(M3ElementKind kind) =>
        kind switch
        {
            M3ElementKind.EvoBomb2 => 2,
            M3ElementKind.EvoBomb3 => 3,
            M3ElementKind.EvoBomb4 => 4,
            _ => 0,
        };

    private Sprite? SpriteOf(M3Element element) => FindConfigured(config => config.GetElementSprite(element));

    /// <summary>
    /// Builds in a fixed order: holder, registration, main layer, blocker, lives, targets and
    /// tiles, sort order. Passing false for track leaves out the registration, for a view that is
    /// not the element's place on the board, such as the one in a spawner's window.
    /// </summary>
    private M3ElementView CreateM3ElementViewInternal(
        M3Element element,
        bool forDestroy = false,
        SceneObject? parent = null,
        bool track = true
    )
    {
        var view = SpawnHolder(element, parent ?? elementsContainer);
        if (track)
        {
            // An earlier view of the same element loses its place here but keeps its entry in
            // elementPerView, so it can still be removed by view.
            m_elementViews[element] = view;
            elementPerView[view] = element;
        }

        // Without a layer the holder is still sorted and returned, and stays registered if
        // tracked, but gets no blocker, lives or targets.
        if (UpdateElementViewInternal(element, view, forDestroy) is { } layer)
        {
            CreateM3BlockerViewForElement(element, view);
            view.UpdateElemLives(element.lives, true);
            SetUpTargetsAndTiles(element, view, layer);
        }

        view.SetSortOrder(SortOrderOf(element));
        return view;
    }

    private M3ElementView SpawnHolder(M3Entity entity, SceneObject parent)
    {
        var view = SpawnRequired(ElementsConfig.ElementView, ElementViewName);
        Place(view, parent, CenterOf(entity));
        return view;
    }

    /// <summary>Installs a fresh main layer and answers it; there is none when nothing is configured for the element.</summary>
    private M3BaseView? UpdateElementViewInternal(M3Element element, M3ElementView view, bool forDestroy = false)
    {
        var template = FindConfigured(config => config.CreateViewProto(element));
        // The name of a configured template wins, and forDestroy then changes nothing. Without a
        // template the layer is sought by its base name, with the suffix when forDestroy is set.
        var name = template?.Object.Name ?? M3DataHelper.BaseViewName(element) + (forDestroy ? DestroyViewSuffix : "");
        if (Spawn(template, name) is not { } layer)
            return null;

        if (engine.IsNeedColorTint(element.kind, element.color))
            ElementsConfig.SetupElementViewColor(layer, element.color);
        view.elementData = element;
        view.SetElemView(
            layer,
            name,
            ElementsConfig.GetOffset(element.kind),
            M3DataHelper.AdditionalScaleForElem(element)
        );
        SetUpVariant(element, layer);
        return layer;
    }

    /// <summary>
    /// Passes on state that only some kinds have. Apart from evo bombs, an arm needs both the
    /// layer's class and the element's to match; a pair that fits no arm leaves the layer as it is.
    /// </summary>
    private void SetUpVariant(M3Element element, M3BaseView layer)
    {
        switch (layer, element)
        {
            case (M3BaseEvoBombView bomb, _):
                bomb.SetLvl(EvoBombLevelOf(element.kind));
                break;
            case (M3BaseSpringView view, M3SpringElement spring):
                view.SetHor(spring.isHor, false);
                break;
            case (M3FreezerElementView view, FreezerElement freezer):
                view.SetUp(freezer, Match3Pool);
                break;
            case (M3NativeFireworks view, M3FireworksElement fireworks):
                view.SetEmpty(fireworks.isEmpty);
                break;
            case (M3SnowGeneratorView view, M3SnowGeneratorElement generator):
                view.SetMirrored(generator.isMirrored, false);
                break;
            case (M3ColorizedMatchAroundView view, ColorizedMatchAroundElement crate):
                view.SetUp(crate, Match3Pool);
                break;
        }
    }

    private void SetUpTargetsAndTiles(M3Element element, M3ElementView view, M3BaseView layer)
    {
        if (layer is M3BaseMoldView moldView && element is M3MoldElem mold)
        {
            moldView.SetTarget(mold.targetKind, mold.targetCount, mold.isCounter);
            ViewFades.ResetSpriteFade(view);
        }

        if (M3DataHelper.IsElementTileable(element))
            UpdateTileableViewForElem(element);
        (layer as M3HalfHearthView)?.SetViewAsHeart(element.kind == M3ElementKind.Heart);
    }

    private void RemoveM3ElementView(M3ElementView view)
    {
        // Only a registered view is given back, so a second call for the same view, such as a
        // destroy clip ending after a removal, does nothing.
        if (Unregister(view))
            RemoveM3ViewTransform(view);
    }

    private bool Unregister(M3ElementView view)
    {
        if (!elementPerView.Remove(view, out var element))
            return false;
        // Must come before the GetElementView below, which would otherwise wake the waiting layer
        // of a view that is about to go.
        ForgetLayerToWake(element);

        // The element may have been given another view since.
        if (GetElementView(element) == view)
            m_elementViews.Remove(element);
        return true;
    }
}
