using System.Collections;
using Quorvel.Platform.Animation;

namespace Quorvel.Animation;

/// <summary>The clip player of popups, icons, city objects and cells, mostly with states like "show", "idle" and "hide".</summary>
public sealed class SimpleAnimation : ClipAnimator
{
    /// <summary>Whether a play shows its clip's first frame at once, so that the old pose cannot flash up.</summary>
    public bool SampleFirstFrame { get; set; }

    /// <summary>Only kept for whoever set it: each state wraps as its own clip does.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>Whether any state is enabled.</summary>
    public bool isPlaying => Player.IsPlaying();

    public override bool Play(string name)
    {
        if (SampleFirstFrame && HasState(name))
            Sample(name, 0f);
        return base.Play(name);
    }

    /// <summary>Plays the main clip, if there is one and it plays automatically.</summary>
    public void Play() => PlayDefault();

    public override bool Replay(string name)
    {
        Rewind(name);
        return base.Play(name);
    }

    public bool IsPlaying(string name) => Player.IsPlaying(name);

    /// <summary>Whether the state is playing and has reached its end.</summary>
    public bool IsFinished(string name) => IsPlaying(name) && RequireState(name).NormalizedTime >= 1f;

    public bool IsFinishedOrZeroLength(string name) =>
        IsFinished(name) || IsPlaying(name) && RequireState(name).Length == 0f;

    /// <summary>On a state that is not playing, this waits until it has been played to its end.</summary>
    public IEnumerator WaitForFinished(string name)
    {
        while (!IsFinished(name))
            yield return null;
    }

    public void SetSpeed(float speed) => Player.Speed = speed;

    public void ResetSpeed() => SetSpeed(1f);
}
