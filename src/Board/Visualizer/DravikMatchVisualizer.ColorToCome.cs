using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Marbles.Toolkit;

namespace Zentor.Board.Visualizer;

// A piece that a refill brings in before its colour is drawn wore the layer of no colour until the board had settled,
// in the same frame, and was then given the layer of its colour: that first layer was never seen. It is no longer
// made. What waking it drew from the looks' random source is still drawn, at the moment it would have woken, so that
// every later idle phase and sparkle comes out as it did.
public sealed partial class DravikMatchVisualizer
{
    private readonly Dictionary<SceneObject, ElementAnimator[]> animatorsWakingWith = [];

    /// <summary>
    /// Makes the view of a new piece whose colour is still to be drawn, without a layer: <see cref="UpdateElementView"/>
    /// gives it the layer of its colour before a frame is drawn.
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

    /// <summary>The template of the layer of no colour that the element would wear, when that is all it would be.</summary>
    private SceneObject? NoColorLayerOf(M3Element element)
    {
        var template =
            FindConfigured(config => config.CreateViewProto(element))?.Object
            ?? Match3Pool.TemplateNamed(M3DataHelper.BaseViewName(element));
        return template?.Get<M3MarbleRandomView>() is not null ? template : null;
    }

    private void DrawAsWaking(SceneObject template)
    {
        if (!animatorsWakingWith.TryGetValue(template, out var animators))
        {
            animators = [.. template.GetAllInChildren<ElementAnimator>().Where(animator => animator.Enabled)];
            animatorsWakingWith[template] = animators;
        }
        foreach (var animator in animators)
            animator.DrawAsEnabling();
    }
}
