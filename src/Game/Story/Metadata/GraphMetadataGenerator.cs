/*
 * Builds the tablet's list of days from the story graphs. Rebuild runs Generate, and Merge then
 * puts the result into Target. Generate sends FillProgression through the city graph and,
 * recursively, the building graphs; interactions gather as pending in an OrderedProgression until
 * a page wait flushes them into a day. GenerateTabletMetadata then turns those days into the
 * tablet's form. The whole walk shares one progression and one order counter, so a day can mix
 * interactions of several worlds.
 */
using Quorvel.Logging;
using Quorvel.Platform.Assets;
using Zentor.City.Map;
using Zentor.Story.Graphs;
using Zentor.Story.Nodes;
using Zentor.UI.Tablet;

namespace Zentor.Story.Metadata;

/// <summary>
/// Derives the tablet's days from the stories: it walks the town's master branch, goes into each building's story where
/// the town waits for it, collects every interaction that the stories wait for, and cuts them into days at each wait for
/// a completed page. Interactions after the last page belong to no day.
/// </summary>
public sealed class GraphMetadataGenerator : Asset
{
    public required CityConfig CityConfig { get; init; }

    public required GraphMetadata Target { get; init; }

    /// <summary>
    /// Target changes only after Generate has returned, so an exception during the walk leaves it
    /// as it was.
    /// </summary>
    public void Rebuild() => Merge(Target, Generate(CityConfig));

    public static GraphMetadata Generate(CityConfig cityConfig)
    {
        var progression = new OrderedProgression();
        var order = 0;
        if (cityConfig.CityGraph is { } graph)
            FillProgression(progression, ref order, cityConfig.WorldId, graph, cityConfig);
        return new GraphMetadata { TabletMetadata = GenerateTabletMetadata(progression) };
    }

    public static void Merge(GraphMetadata mainMetadata, GraphMetadata generated) =>
        mainMetadata.TabletMetadata = generated.TabletMetadata;

    public static void FillProgression(
        OrderedProgression progression,
        ref int order,
        string worldId,
        StoryGraph graph,
        CityConfig cityConfig
    )
    {
        foreach (var node in graph.OrderedMasterBranchNodes)
        {
            // Counts each node walked, whatever its kind, and runs on by reference through nested
            // stories. If a building wait is node 2 and its story has three nodes, these get 3 to
            // 5 and the town's next node gets 6.
            order++;
            switch (node)
            {
                // A page wait without a Day closes nothing, and what is pending stays for the next
                // one. The completion world is that of the graph being walked, whatever worlds the
                // interactions are in.
                case StoryWaitForPageCompletedNode { Day: { } day }:
                    progression.FlushDay(day.Id, worldId);
                    break;
                case StoryWaitForInteractionNode wait:
                    progression.AddPendingObject(new(wait.ObjectId, worldId, order));
                    break;
                // The building's story is walked at this point, so its interactions land between
                // those of the town's nodes before and after. A story must not lead back to
                // itself, or the recursion would not end.
                case StoryWaitForBuildingCompleted { Building: { BuildingGraph: { } buildingGraph } building }:
                    FillProgression(progression, ref order, building.WorldId, buildingGraph, cityConfig);
                    break;
                case WaitForInteractionExtended wait:
                    progression.AddPendingObject(new(wait.ObjectId, wait.WorldId, order));
                    break;
                // The interaction takes the place of the node that refers to it, not its own place
                // in the building's story.
                case WaitForNodeCompleted wait:
                    AddFound(progression, FindInteraction(wait.WorldId, wait.NodeGuid, cityConfig), order);
                    break;
                case SetNodeCompleted set:
                    AddFound(progression, FindInteraction(set.WorldId, set.NodeGuid, cityConfig), order);
                    break;
            }
        }
    }

    public static TabletMetadata GenerateTabletMetadata(OrderedProgression progression) =>
        new()
        {
            Days =
            [
                .. progression.Days.Select(day => new TabletDayMetadata
                {
                    DayId = day.DayId,
                    CompletionWorldId = day.CompletionWorld,
                    Interactions =
                    [
                        .. day
                            .InteractiveObjects.OrderBy(info => info.Order)
                            .Select(info => new TabletInteraction(
                                WorldId: info.WorldId,
                                InteractiveObjectId: info.ObjectId
                            )),
                    ],
                }),
            ],
        };

    /// <returns>None unless the node waits for an interaction or unlocks one.</returns>
    public static InteractiveObjectInfo? FindInteraction(string worldId, string nodeGuid, CityConfig cityConfig)
    {
        // Only main-flow buildings are searched, but in their whole graph, side branches included.
        // An unknown world, a building without a graph or an unknown GUID gives null. The order 0
        // is provisional: AddFound replaces it.
        var building = Array.Find(cityConfig.MainFlowBuildings, candidate => candidate.WorldId == worldId);
        return building?.BuildingGraph?.OrderedNodes.FirstOrDefault(node => node.Guid == nodeGuid) switch
        {
            StoryWaitForInteractionNode wait => new(wait.ObjectId, worldId, 0),
            StoryUnlockInteractiveObjectNode unlock => new(unlock.ObjectId, worldId, 0),
            _ => null,
        };
    }

    private static void AddFound(OrderedProgression progression, InteractiveObjectInfo? found, int order)
    {
        if (found is not null)
            progression.AddPendingObject(found with { Order = order });
    }

    /// <param name="Order">Where its node came in the walk.</param>
    public sealed record InteractiveObjectInfo(string ObjectId, string WorldId, int Order);

    public sealed record DayInfo(string DayId, string CompletionWorld, List<InteractiveObjectInfo> InteractiveObjects);

    public sealed class OrderedProgression
    {
        public List<DayInfo> Days { get; } = [];

        public List<InteractiveObjectInfo> PendingInteractiveObjects { get; } = [];

        public void AddPendingObject(InteractiveObjectInfo info) => PendingInteractiveObjects.Add(info);

        public void FlushDay(string dayId, string completionWorldId)
        {
            // Copies the pending list, since the Clear below would otherwise empty the day as
            // well.
            Days.Add(new DayInfo(dayId, completionWorldId, [.. PendingInteractiveObjects]));
            ULog.Info(
                "Graph Metadata Generator: {0} : {1} interactions collected",
                dayId,
                PendingInteractiveObjects.Count
            );
            PendingInteractiveObjects.Clear();
        }
    }
}
