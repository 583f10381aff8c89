/*
 * Sends the chosen mood to the music manager as a ChangeMood event and completes at once, whatever
 * the manager makes of it.
 */
using Quorvel.Audio;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Sets the mood of the town's music.</summary>
public sealed class StorySetMusicMoodNode : StoryBaseNode
{
    public MusicManager.MusicMood Mood { get; init; }

    public override string Name => "Set Music Mood";

    protected override bool ProcessStoryNode()
    {
        MusicManager.Instance.Handle(MusicManager.MusicEvent.ChangeMood, Mood);
        return true;
    }
}
