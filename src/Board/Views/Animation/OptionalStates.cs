using System.Diagnostics.CodeAnalysis;

namespace Zentor.Board.Views.Animation;

/// <summary>Plays states that a template may leave out, on animators that it may leave out.</summary>
public static class OptionalStates
{
    public static bool TryPlay([NotNullWhen(true)] this ElementAnimator? animator, string state) =>
        animator?.HasState(state) == true && animator.Play(state);

    public static bool TryReplay([NotNullWhen(true)] this ElementAnimator? animator, string state) =>
        animator?.HasState(state) == true && animator.Replay(state);

    public static void TrySample(this ElementAnimator? animator, string state, float normalizedTime = 0f)
    {
        if (animator?.HasState(state) == true)
            animator.Sample(state, normalizedTime);
    }
}
