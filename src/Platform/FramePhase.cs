namespace Quorvel.Platform;

/// <summary>The stages of a frame, in the order in which they run.</summary>
public enum FramePhase
{
    Input,

    /// <summary>Runs once for each <see cref="Time.FixedDelta"/> of scaled time, so not in every frame.</summary>
    FixedUpdate,
    Update,
    Routines,
    Tweens,
    Animation,
    LateUpdate,
    Layout,
    Draw,
    EndOfFrame,
}
