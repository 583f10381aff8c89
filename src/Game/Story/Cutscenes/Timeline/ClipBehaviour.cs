namespace Zentor.Story.Cutscenes.Timeline;

/// <summary>Whether a frame plays the timeline on, or only shows one moment of it, as a jump or an explicit evaluation does.</summary>
public enum EvaluationKind
{
    Evaluate,
    Playback,
}

public enum PlayState
{
    Paused,
    Playing,
}

/// <summary>What a clip behaviour learns of the frame in which it is called.</summary>
/// <param name="DeltaTime">The frame's game time, times the cutscene's speed.</param>
public readonly record struct FrameInfo(EvaluationKind Evaluation, float DeltaTime, PlayState EffectivePlayState);

/// <summary>
/// What runs while a clip is active. The director calls it when the clip becomes active, on each frame while it is,
/// and when it becomes inactive because its end was passed, the timeline stopped or jumped away.
/// </summary>
public abstract class ClipBehaviour
{
    public virtual void OnGraphStart(ClipPlayable playable) { }

    public virtual void OnBehaviourPlay(ClipPlayable playable, FrameInfo info) { }

    public virtual void ProcessFrame(ClipPlayable playable, FrameInfo info, object? binding) { }

    public virtual void OnBehaviourPause(ClipPlayable playable, FrameInfo info) { }

    /// <summary>A copy of an authored template; the runtime fields of the copy start cleared.</summary>
    internal ClipBehaviour CopyTemplate() => (ClipBehaviour)MemberwiseClone();

    /// <summary>The clip has been played to its end, rather than left before it.</summary>
    protected static bool ReachedEnd(ClipPlayable playable, FrameInfo info) =>
        ApproximatelyEqual(playable.LocalTime, playable.Duration)
        || (info.EffectivePlayState == PlayState.Paused && playable.LocalTime + info.DeltaTime > playable.Duration);

    protected static bool ApproximatelyEqual(double a, double b) =>
        Math.Abs(a - b) < Math.Max(1e-6 * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);
}
