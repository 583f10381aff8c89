using Quorvel.Platform.Scenes;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Puts the scene's actors where the setup wants them.</summary>
public sealed class StorySetupSceneNode : StoryBaseNode
{
    public required StorySceneSetup Setup { get; init; }

    public override string Name => "Setup Scene";

    protected override bool ProcessStoryNode()
    {
        Stage.Find<StorySceneManager>()?.ApplySetup(Setup);
        return true;
    }
}
