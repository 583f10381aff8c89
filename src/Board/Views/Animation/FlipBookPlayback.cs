using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Numerics;

namespace Zentor.Board.Views.Animation;

/// <summary>The ways in which views start their flip-book clips.</summary>
public static class FlipBookPlayback
{
    extension(FlipBookAnimator animator)
    {
        public bool IsPlayingClip(string name) => animator.IsPlaying && animator.CurrentClip?.Name == name;

        /// <summary>Starts anywhere in the clip, so that neighbours are out of step.</summary>
        public void PlayFromRandomFrame(string name) =>
            animator.PlayFromFrame(name, Chance.Range(0, animator.GetClip(name)?.FrameCount ?? 0));
    }
}
