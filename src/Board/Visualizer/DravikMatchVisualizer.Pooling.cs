using System.Collections;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Views;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer;

// Taking views from the pool and giving them back. The pool refuses a second return, so the registries guard each one.
public sealed partial class DravikMatchVisualizer
{
    private static readonly Vector3 poolPosition = new(-10000f, -10000f, 0f);

    /// <summary>Returns every view of the board to the pool, over as many frames as the engine's budget asks for.</summary>
    public IEnumerator ResetViews()
    {
        ForgetViews();
        SceneObject?[] containers =
        [
            cellsContainer,
            elementsContainer,
            wallsContainer,
            conveyorContainer,
            connectionLineContainer,
            effectsContainer,
            destroyContainer,
            fireflyContainer,
            _spareShelf,
        ];
        foreach (var container in containers.OfType<SceneObject>())
            yield return Empty(container, RemoveM3ViewTransform);
        yield return Empty(
            groupDestroyContainer,
            group => GroupDestroyAnimationFinished(group.Get<M3GroupDestroyView>()!)
        );
    }

    public void RemoveAllElementViews()
    {
        foreach (var view in m_elementViews.Values.ToArray())
            RemoveM3ElementView(view);
    }

    public void RemoveAllEffectViews()
    {
        foreach (var effect in m_effects.ToArray())
            RemoveEffect(effect);
        m_elementEffects.Clear();
    }

    /// <summary>Puts an object upright and at its own size in a container, whatever its last use left it with.</summary>
    private static void Place(SceneNode view, SceneObject container, Vector3 localPosition)
    {
        view.Object.SetParent(container);
        view.Object.ResetPlacement();
        view.Object.LocalPosition = localPosition;
    }

    // All at once, so that nothing which finishes while the containers are emptied is returned a second time.
    private void ForgetViews()
    {
        m_cellViews.Clear();
        m_elementViews.Clear();
        elementPerView.Clear();
        ForgetLayersToWake();
        m_teleportedM3ElementViews.Clear();
        m_heartLineViews.Clear();
        m_wallViews.Clear();
        m_conveyorViews.Clear();
        m_visualConnectionLines.Clear();
        m_effects.Clear();
        m_elementEffects.Clear();
        m_destroyViews.Clear();
        m_fireflyViews.Clear();
        evoBombPreappear = null;
    }

    private IEnumerator Empty(SceneObject container, Action<SceneObject> remove)
    {
        while (container.Children is [var first, ..])
        {
            remove(first);
            if (engine.CheckRoutineCounter)
                yield return null;
        }
    }

    /// <summary>An instance of the template or, without one, of what the pool knows by the fallback name.</summary>
    private T? Spawn<T>(T? template, string? fallback = null)
        where T : Component
    {
        if (template is not null)
            return Match3Pool.Spawn(template);
        return fallback is not null && Match3Pool.TrySpawn<T>(fallback, out var instance) ? instance : null;
    }

    /// <summary>For the views without which there is no board: the pool fails on a name that it does not know.</summary>
    private T SpawnRequired<T>(T? template, string fallback)
        where T : Component => template is null ? Match3Pool.Spawn<T>(fallback)! : Match3Pool.Spawn(template);

    private void RemoveM3ViewTransform(SceneNode view)
    {
        // A bounce or a push that ran on would leave the holder's next element off its centre.
        if (view.Get<M3ElementView>() is { } holder)
        {
            holder.PushTrans.KillTweens();
            holder.Object.KillTweens();
        }

        Match3Pool.Despawn(view);
        view.Object.LocalPosition = poolPosition;
    }
}
