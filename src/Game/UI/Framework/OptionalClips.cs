using System.Collections;
using Quorvel.Animation;
using Quorvel.Platform.Scenes;

namespace Zentor.UI.Framework;

/// <summary>Plays clips that a template is free to leave out, as it is the clip player itself.</summary>
public static class OptionalClips
{
    extension(SimpleAnimation? animator)
    {
        /// <summary>The clip's length in seconds, or null when there is no such clip.</summary>
        public float? LengthOf(string clip) => animator.OrNull()?.GetState(clip)?.Length;

        public bool TryReplay(string clip) => animator.IsAlive() && animator.HasState(clip) && animator.Replay(clip);

        /// <summary>Replays the clip and waits for its end; without the clip it takes no time.</summary>
        public IEnumerator PlayThrough(string clip)
        {
            if (animator.TryReplay(clip))
                yield return animator!.WaitForFinished(clip);
        }
    }
}
