using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Animation.StateMachines;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;

namespace Zentor.Board.Visualizer.Effects;

/// <summary>What effects and destroy views all do with their animated parts.</summary>
internal static class EffectParts
{
    /// <summary>Shows the part and starts a clip of it, by default its default one.</summary>
    public static void Reveal(this FlipBookAnimator part, string? clipName = null)
    {
        part.Object.SetActive(true);
        part.Play(clipName ?? part.DefaultClipName ?? "");
    }

    public static void PutAway(this FlipBookAnimator part)
    {
        part.Stop();
        part.Object.SetActive(false);
    }

    public static void ReplayIfPresent(this ClipAnimator? animator, string stateName)
    {
        if (animator?.HasState(stateName) == true)
            animator.Replay(stateName);
    }

    public static void SetEmitting(this ParticleEmitter emitter, bool emitting)
    {
        if (emitting)
            emitter.Play();
        else
            emitter.Stop();
    }

    public static void SetEnabled(this List<Renderer> renderers, bool enabled)
    {
        foreach (var renderer in renderers)
            renderer.Enabled = enabled;
    }

    /// <summary>Stops a state machine where it stands; it starts afresh when its object is next activated.</summary>
    public static void StopPlayback(this StateAnimator animator)
    {
        var wasEnabled = animator.Enabled;
        animator.Enabled = false;
        animator.Enabled = wasEnabled;
    }
}
