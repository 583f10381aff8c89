using System.Diagnostics.CodeAnalysis;
using Quorvel.Platform.Assets;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.PlayerData;
using Zentor.PlayerData.Configuration;
using Zentor.PlayerData.Worlds;
using Zentor.Story.Dialogues;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;

namespace Zentor.City.Map;

/// <summary>One building of the town, and the rules for how far it has been restored.</summary>
public sealed class BuildingDefinition : Asset, IBuildingIdentity
{
    private StoryFinalNode? _finalNode;

    public required string Id { get; init; }

    public required string WorldId { get; init; }

    /// <summary>The backdrop of the levels that are played while this is the current building.</summary>
    public string? Match3Background { get; init; }

    /// <summary>The building's own screen. Without one it cannot be entered.</summary>
    public Location? Location { get; init; }

    /// <summary>Whether the building has a screen of its own to be entered.</summary>
    [MemberNotNullWhen(true, nameof(Location))]
    public bool HasInsides => Location is not null;

    /// <summary>A flow without tracked entities makes the building complete from the start.</summary>
    public BuildingEntitiesFlow? EntitiesFlow { get; init; }

    /// <summary>Marks the last of the chain, which stands for what has not been released yet.</summary>
    public bool IsEndContent { get; init; }

    public DialogueObject? IntroDialogue { get; init; }

    public DialogueObject? BuildingFinalDialogue { get; init; }

    public DialogueObject? CityFinalDialogue { get; init; }

    /// <summary>What must be completed first, besides the building before it in the chain.</summary>
    public BuildingDefinition[] RequiredCompleted { get; init; } = [];

    public StoryGraph? BuildingGraph { get; init; }

    /// <summary>The building's world among the player's own.</summary>
    public World SavedWorld => WorldsManager.Instance.Get(WorldId);

    private bool FollowsStory => BuildingGraph is not null && StaticPreferences.IsNewMeta;

    public bool IsCompleted(World? world) =>
        FollowsStory
            ? NewMeta_IsCompleted(world)
            : EntitiesFlow is not null && CalculateEntities(world) is var (completed, tracked) && completed == tracked;

    /// <summary>From 0 to 1.</summary>
    public float CalculateProgress(World? world) =>
        FollowsStory ? NewMeta_CalculateProgress(world)
        : IsCompleted(world) ? 1f
        : Share(CalculateEntities(world));

    public (int Completed, int Tracked) CalculateEntities(World? world)
    {
        var (completed, tracked) = (0, 0);
        foreach (var entity in EntitiesFlow?.Entities ?? [])
        {
            if (entity.Untracked)
                continue;
            tracked++;
            if (EntitiesFlow!.IsEntityCompleted(world, entity))
                completed++;
        }
        return (completed, tracked);
    }

    public StoryFinalNode? FindFinalNode() => _finalNode ??= BuildingGraph?.FindMasterBranchFinalNode();

    public bool NewMeta_IsCompleted(World? world) => FindFinalNode() is { } final && IsDone(final, world);

    public float NewMeta_CalculateProgress(World? world)
    {
        if (NewMeta_IsCompleted(world))
            return 1f;
        var branch = BuildingGraph?.OrderedMasterBranchNodes.ToList() ?? [];
        return Share((branch.Count(node => IsDone(node, world)), branch.Count));
    }

    private static bool IsDone(StoryBaseNode node, World? world) =>
        world is not null && world.GraphState.CompletedNodes.Contains(node.Guid);

    private static float Share((int Part, int Whole) count) => count.Whole == 0 ? 0f : (float)count.Part / count.Whole;
}
