using Quorvel.Platform.Scenes;

namespace Quorvel.Platform.Animation;

public abstract partial class ClipAnimator
{
    /// <summary>Plays a state alone without touching its time: one that has finished stays finished.</summary>
    public virtual bool Play(string name) => Kick().Play(name);

    public virtual bool Replay(string name)
    {
        Rewind(name);
        return Play(name);
    }

    public virtual void PlayQueued(string name, QueueMode queueMode = QueueMode.CompleteOthers) =>
        Kick().PlayQueued(name, queueMode);

    public void CrossFade(string name, float fadeLength) => Kick().Crossfade(name, fadeLength);

    public void CrossFadeQueued(string name, float fadeLength, QueueMode queueMode = QueueMode.CompleteOthers) =>
        Kick().CrossfadeQueued(name, fadeLength, queueMode);

    public void Blend(string name, float targetWeight, float fadeLength) =>
        Kick().Blend(name, targetWeight, fadeLength);

    public void Rewind(string name) => Kick().Rewind(name);

    public void Rewind() => Kick().Rewind();

    public void Stop(string name) => Player.Stop(name);

    public void Stop() => Player.StopAll();

    /// <summary>Freezes the states as they are, until the next play or rewind.</summary>
    public void StopPlaying() => Player.Halt();

    /// <summary>Shows the playing states now, rather than later in the frame.</summary>
    public void Sample() => Player.Pose();

    /// <summary>Poses an object, by default the animator's own, at a fraction of a clip without playing it.</summary>
    public void Sample(string name, float normalizedTime, SceneObject? target = null)
    {
        var clip = RequireState(name).Clip;
        clip.Sample(target ?? Object, normalizedTime * clip.Length);
    }

    protected void PlayDefault()
    {
        Kick();
        if (Clip is not null && PlayAutomatically)
            Play(kDefaultStateName);
    }
}
