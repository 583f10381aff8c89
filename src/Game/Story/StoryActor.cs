using Quorvel.Platform.Scenes;

namespace Zentor.Story;

/// <summary>Someone or something in a scene that the story moves about.</summary>
public sealed class StoryActor : Component
{
    public string Name { get; set; } = "";

    public void Apply(StoryActorState state) => Object.Position = state.Position;
}
