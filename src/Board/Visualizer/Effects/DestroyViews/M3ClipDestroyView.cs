using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Utilities;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Effects;

namespace Zentor.Board.Visualizer.Effects.DestroyViews;

/// <summary>A destroy view that lasts as long as one keyed clip, and stays where it is placed whatever the impulse.</summary>
public abstract class M3ClipDestroyView : M3DestroyView
{
    private List<SpriteRenderer> allRenderers = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        allRenderers = GetAllInChildren<SpriteRenderer>(includeInactive: true);
    }

    protected void SetRenderersColor(Color color)
    {
        foreach (var renderer in allRenderers)
            renderer.Color = color;
    }

    /// <summary>Without the state, or with an empty one, the view finishes before this returns.</summary>
    protected void PlayToTheEnd(ElementAnimator? animator, string stateName)
    {
        animationsCount = 1;
        foreach (var renderer in allRenderers)
            renderer.Object.SetActive(true);

        var seconds = 0f;
        if (animator?.GetState(stateName) is { } state)
        {
            animator.Play(stateName);
            seconds = state.Length * state.Speed;
        }
        if (seconds > 0f)
            this.WaitAndRun(seconds, AnimCompleted);
        else
            AnimCompleted();
    }
}
