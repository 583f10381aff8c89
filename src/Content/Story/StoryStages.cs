using Quorvel.Platform.Scenes;
using Zentor.Story;
using Zentor.Story.Graphs;

namespace Zentor.Content.Story;

/// <summary>Gives a scene the director that plays its story.</summary>
public static class StoryStages
{
    /// <param name="graph">Without one, as in the old meta, the director does nothing.</param>
    public static StoryDirector AddDirector(SceneObject root, StoryGraph? graph) =>
        root.AddChild("Story").Add(new StoryDirector { Graph = graph });
}
