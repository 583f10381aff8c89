/*
 * Runs an effect as one routine: the renderers are shown, StartDelay passes, the clip plays for
 * its length, EndDelay passes, and AnimationFinished then tells the listeners. The end is timed
 * from the clip's length, not taken from an animator event. Sorting goes through SortingGroup when
 * there is one, and otherwise renderer by renderer in the order of RenderersToOrder.
 */
using System.Collections;
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Routines;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;
using Zentor.Board.Views.Animation;

namespace Zentor.Board.Views.Effects;

/// <summary>An effect that is one clip, between two optional waits.</summary>
public class M3EffectView : M3Effect
{
    public SceneObject? Body { get; set; }

    /// <summary>The renderers that are sorted and tinted, and that <see cref="Show"/> activates.</summary>
    public Renderer[] RenderersToOrder { get; set; } = [];

    /// <summary>Whether <see cref="RenderersToOrder"/> is collected before the first frame.</summary>
    public bool AutoOrder { get; set; }

    public ElementAnimator? Animator { get; set; }
    public string AnimationName { get; set; } = "";
    public SortingGroup? SortingGroup { get; set; }

    /// <summary>The length of the clip, whatever its speed.</summary>
    [NotCopied]
    public override float Duration
    {
        // Gives 0 when there is no animator or it has no state called AnimationName.
        get => Animator?.GetState(AnimationName)?.Clip.Length ?? 0f;
        set => throw new NotSupportedException("The duration of this effect is that of its clip.");
    }

    public override void SetActive(bool active) => Body?.SetActive(active);

    public override void Show() => StartRoutine(ShowRoutine());

    public override void SetTintColor(M3Color color, Color tint) => Colorize(tint);

    public override void SetSortOrder(int order)
    {
        if (SortingGroup is not null)
        {
            SortingGroup.SortingOrder = order;
            return;
        }
        // The first renderer gets the order itself and each later one is one higher: order 10 with
        // three renderers gives 10, 11 and 12.
        foreach (var (index, renderer) in RenderersToOrder.Index())
            renderer.SortingOrder = order + index;
    }

    protected override void OnStart()
    {
        if (AutoOrder)
            RenderersToOrder = [.. GetAllInChildren<Renderer>().OrderByDescending(renderer => renderer.SortingOrder)];
    }

    protected override void ResetEffect()
    {
        base.ResetEffect();
        Colorize(Color.White);
    }

    /// <summary>The tint's alpha multiplies each sprite's own.</summary>
    protected void Colorize(Color tint)
    {
        // Renderers that are not sprites keep their color. A tint alpha of 0.5 on a sprite at 0.8
        // gives 0.4.
        foreach (var sprite in RenderersToOrder.OfType<SpriteRenderer>())
            sprite.Color = tint.WithAlpha(tint.A * sprite.Color.A);
    }

    protected void RunWithDelay(Action? action, float delay)
    {
        // Without a positive delay the action runs inside this call; a null action does nothing
        // either way.
        if (delay > 0f && action is not null)
            this.WaitAndRun(delay, action);
        else
            action?.Invoke();
    }

    private IEnumerator ShowRoutine()
    {
        ActivateRenderers();
        if (StartDelay > 0f)
            yield return Wait.Seconds(StartDelay);
        // A missing state skips only the clip and its wait. The routine still reaches
        // AnimationFinished, so the effect is reported all the same.
        if (Animator?.GetState(AnimationName) is { } state)
        {
            Animator.Play(AnimationName);
            if (state.Clip.Length > 0f)
                yield return Wait.Seconds(state.Clip.Length);
        }
        if (EndDelay > 0f)
            yield return Wait.Seconds(EndDelay);
        AnimationFinished();
    }

    private void ActivateRenderers()
    {
        foreach (var renderer in RenderersToOrder)
        {
            // A renderer that is no longer alive is logged and passed over, so that the rest are
            // still shown.
            if (renderer.IsAlive())
                renderer.SetShown(true);
            else
                EngineLog.Warning($"Effect renderer is null in {Object.Name}");
        }
    }
}
