using Quorvel.Logging;
using Quorvel.Platform.Scenes;
using Zentor.Story.Graphs;

namespace Zentor.Story;

/// <summary>Knows the actors of a scene by name, and puts them where a setup of the story wants them.</summary>
public sealed class StorySceneManager : Component
{
    private static readonly UlvoLogger Log = new("story-scene");

    public StoryGraph? Graph { get; set; }

    public List<StoryActor> Actors { get; init; } = [];

    public StoryActor? GetActor(string name) => Actors.Find(actor => actor.Name == name);

    /// <summary>States for which the scene has no actor are skipped.</summary>
    public void ApplySetup(StorySceneSetup setup)
    {
        foreach (var state in setup.ActorStates)
            GetActor(state.ActorName)?.Apply(state);
    }
}
