using Quorvel.Platform.Rendering;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Interactions;

/// <summary>
/// What the old meta's café sells: for each of its entities, its broken look and then its stages, each a look with its
/// price in coins and the coins that one tap pays towards it. The café's scene and its flow are both made from this.
/// </summary>
public static class CafeInteractions
{
    public const string World = "cafe_01";

    public static BuildingStages Stages { get; } =
        new(
            World,
            CafeObjects.Art,
            [
                new(CafeObjects.Rubble, "rubble_1", [new("rubble_2", 60, 30), new("rubble_3", 120)]),
                new(CafeObjects.Tables, "tables_broken", [new("tables_restored", 200)]),
                new(CafeObjects.Awning, "awning_torn", [new("awning_red", 300, 100)]),
                new(CafeObjects.Sign, "sign_broken", [new("sign_wood", 400)]),
            ]
        );

    /// <summary>The entities in the order in which they are restored, which also numbers their interactions.</summary>
    public static IReadOnlyList<BuildingStages.Entry> Entities => Stages.Entities;

    /// <summary>The flow interactions of each entity, in the order of its stages, made anew at each call.</summary>
    public static IReadOnlyDictionary<string, Func<InteractionObject[]>> Flows => Stages.Flows;

    public static Sprite Art(string look) => Stages.Art(look);
}
