using Quorvel.Platform.Scenes;

namespace Zentor.Story;

/// <summary>Runs the story graph of a scene.</summary>
/// <remarks>Dormant: there is no story yet, so it runs no nodes.</remarks>
public sealed class StoryDirector : Component
{
    /// <summary>Whether a running node holds the location sequence back.</summary>
    public bool SequenceExecutorBlocked => false;
}
