using Quorvel.Platform.Scenes;
using Zentor.City.Map;
using Zentor.City.PlayerIcons;
using Zentor.Story.Graphs;

namespace Zentor.Story.Nodes;

/// <summary>Points the player's marker in the town at a building, or, given none, takes it off.</summary>
public sealed class SetPlayerIconTarget : StoryBaseNode
{
    public BuildingDefinition? Building { get; init; }

    public override string Name => "Set Player Icon Target";

    protected override bool ProcessStoryNode()
    {
        Stage.Find<PlayerIcon_NewMeta>()?.SetTargetBuilding(Building);
        return true;
    }
}
