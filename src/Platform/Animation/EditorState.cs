namespace Quorvel.Platform.Animation;

/// <summary>A clip as an animator is set up with it. A clip converts to a state of its own name.</summary>
public sealed record EditorState(string Name, AnimationClip Clip)
{
    public static implicit operator EditorState(AnimationClip clip) => new(clip.Name, clip);
}
