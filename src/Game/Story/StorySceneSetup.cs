using Quorvel.Platform.Assets;

namespace Zentor.Story;

/// <summary>Where the actors of a scene stand at one point of the story.</summary>
public sealed class StorySceneSetup : Asset
{
    public List<StoryActorState> ActorStates { get; init; } = [];
}
