using Quorvel.Platform.Scenes;
using Zentor.Board.Views;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Marbles.Toolkit;

namespace Zentor.Board.Visualizer;

// A piece that a refill brings in before its colour is drawn wore the layer of no colour until the board had settled,
// in the same frame, and was then given the layer of its colour: that first layer was never seen. It is no longer
// made. What waking it drew from the looks' random source is still drawn, at the moment it would have woken, so that
// every later idle phase and sparkle comes out as it did.
//
// In the final blow, the layer of its colour waits too: its draws are taken as the board settles, where it would have
// woken, and handed in as it wakes in the frame in which the piece starts to fall in. Whatever asks for the piece's
// view before then wakes it at once.
public sealed partial class DravikMatchVisualizer
{
    private readonly Dictionary<SceneObject, ElementAnimator[]> animatorsWakingWith = [];
    private readonly Dictionary<M3Element, float[]> layersToWake = [];
    private readonly Dictionary<M3Element, List<HeldIcon>> iconsToShow = [];

    /// <summary>
    /// Makes the view of a new piece whose colour is still to be drawn, without a layer: <see cref="UpdateElementView"/>
    /// or <see cref="UpdateElementViewWhenShown"/> gives it the layer of its colour.
    /// </summary>
    public void CreateElementViewForColorToCome(M3Element element)
    {
        if (NoColorLayerOf(element) is not { } template)
        {
            CreateM3ElementViewInternal(element);
            return;
        }

        var view = SpawnHolder(element, elementsContainer);
        m_elementViews[element] = view;
        elementPerView[view] = element;
        view.elementData = element;
        DrawAsWaking(template);
        CreateM3BlockerViewForElement(element, view);
        view.RememberLives(element.lives);
        view.SetSortOrder(SortOrderOf(element));
    }

    /// <summary>
    /// Redraws a piece that has yet to fall in as <see cref="UpdateElementView"/> does, waking its layer only as it
    /// starts to fall, or as soon as anything asks for its view.
    /// </summary>
    public void UpdateElementViewWhenShown(M3Element element)
    {
        if (
            m_elementViews.GetValueOrDefault(element) is not { elemView: null }
            || m_teleportedM3ElementViews.ContainsKey(element)
            || LayerTemplateOf(element) is not { } template
        )
        {
            UpdateElementView(element);
            return;
        }

        List<float> draws = [];
        foreach (var animator in AnimatorsWakingWith(template))
            animator.DrawAsEnabling(draws);
        layersToWake[element] = [.. draws];
    }

    /// <summary>Whether the element's view still waits to wake its layer.</summary>
    public bool IsWaitingForLayer(M3Element element) => layersToWake.ContainsKey(element);

    private void WakeLayerOf(M3Element element)
    {
        if (layersToWake.Count == 0 || !layersToWake.Remove(element, out var draws))
            return;
        var icons = iconsToShow.Remove(element, out var held) ? held : null;
        if (m_elementViews.GetValueOrDefault(element) is not { } view)
            return;
        using (ElementAnimator.HandIn(draws))
            UpdateElementViewInternal(element, view);
        foreach (var icon in icons ?? [])
            view.ShowBonusIcon(icon.Bonus, icon.IsHorizontal);
    }

    private void ShowBonusIconOnLayer(M3Element element, M3ElementView view, M3ElementKind bonus, bool isHorizontal)
    {
        if (!layersToWake.ContainsKey(element))
            view.ShowBonusIcon(bonus, isHorizontal);
        else if (iconsToShow.TryGetValue(element, out var held))
            held.Add(new HeldIcon(bonus, isHorizontal));
        else
            iconsToShow[element] = [new HeldIcon(bonus, isHorizontal)];
    }

    private void ForgetLayerToWake(M3Element element)
    {
        layersToWake.Remove(element);
        iconsToShow.Remove(element);
    }

    private void ForgetLayersToWake()
    {
        layersToWake.Clear();
        iconsToShow.Clear();
    }

    /// <summary>The template of the layer of no colour that the element would wear, when that is all it would be.</summary>
    private SceneObject? NoColorLayerOf(M3Element element) =>
        LayerTemplateOf(element) is { } template && template.Get<M3MarbleRandomView>() is not null ? template : null;

    /// <summary>What <see cref="UpdateElementViewInternal"/> would take the element's main layer from.</summary>
    private SceneObject? LayerTemplateOf(M3Element element) =>
        FindConfigured(config => config.CreateViewProto(element))?.Object
        ?? Match3Pool.TemplateNamed(M3DataHelper.BaseViewName(element));

    private void DrawAsWaking(SceneObject template)
    {
        foreach (var animator in AnimatorsWakingWith(template))
            animator.DrawAsEnabling();
    }

    private ElementAnimator[] AnimatorsWakingWith(SceneObject template)
    {
        if (!animatorsWakingWith.TryGetValue(template, out var animators))
        {
            animators = [.. template.GetAllInChildren<ElementAnimator>().Where(animator => animator.Enabled)];
            animatorsWakingWith[template] = animators;
        }
        return animators;
    }

    // A class, so that the lists of them share code that is compiled ahead.
    private sealed record HeldIcon(M3ElementKind Bonus, bool IsHorizontal);
}
