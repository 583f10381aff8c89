using Quorvel.Animation;

namespace Zentor.City.Icons;

/// <summary>How the icons of a town or a building play their clips of showing and hiding.</summary>
internal static class IconClips
{
    /// <summary>Plays the clip from its start, or stops whatever is playing and leaves the clip at its end.</summary>
    /// <returns>False when the icon has no such clip, and nothing was done.</returns>
    public static bool Play(SimpleAnimation? animator, string clip, bool jumpToEnd)
    {
        if (animator is null || !animator.HasState(clip))
            return false;
        if (jumpToEnd)
        {
            animator.Stop();
            animator.Sample(clip, 1f);
        }
        else
        {
            animator.Sample(clip, 0f);
            animator.Replay(clip);
        }
        return true;
    }
}
