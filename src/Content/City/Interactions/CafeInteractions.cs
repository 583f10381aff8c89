using System.Security.Cryptography;
using System.Text;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Interactions;

/// <summary>
/// What the old meta's café sells: for each of its entities, its broken look and then its stages, each a look with its
/// price in coins and the coins that one tap pays towards it. The café's scene and its flow are both made from this.
/// </summary>
public static class CafeInteractions
{
    public const string World = "cafe_01";

    /// <summary>The entities in the order in which they are restored, which also numbers their interactions.</summary>
    public static IReadOnlyList<Entry> Entities { get; } =
    [
        new(CafeObjects.Rubble, "rubble_1", [new("rubble_2", 60, 30), new("rubble_3", 120)]),
        new(CafeObjects.Tables, "tables_broken", [new("tables_restored", 200)]),
        new(CafeObjects.Awning, "awning_torn", [new("awning_red", 300, 100)]),
        new(CafeObjects.Sign, "sign_broken", [new("sign_wood", 400)]),
    ];

    /// <summary>The flow interactions of each entity, in the order of its stages, made anew at each call.</summary>
    public static IReadOnlyDictionary<string, Func<InteractionObject[]>> Flows { get; } =
        Entities.ToDictionary(entity => entity.Id, entity => (Func<InteractionObject[]>)(() => Flow(entity)));

    public static Entry Entity(string id) => Entities.First(entity => entity.Id == id);

    /// <summary>
    /// The same on every launch, as the saved interaction states are found by it: the entity's place in the list, then
    /// the stage, so 101 is the rubble's first stage and 401 the sign's.
    /// </summary>
    public static int InteractionId(string entityId, int stage) =>
        (Entities.Select(entity => entity.Id).ToList().IndexOf(entityId) + 1) * 100 + stage + 1;

    /// <summary>Where a look comes from, which also draws it in the selector and on the entity's icon.</summary>
    public static Sprite Art(string look) => Sprites.Get($"town/cafe/{look}");

    private static InteractionObject[] Flow(Entry entity) =>
        [
            .. entity.Stages.Select(
                (stage, index) =>
                    new SwapContent
                    {
                        Name = $"{entity.Id} {stage.Look}",
                        ID = InteractionId(entity.Id, index),
                        Icon = Art(stage.Look),
                        Price = stage.Price,
                        ProgressStep = stage.Step,
                        Content = new ContentHolderObject
                        {
                            Name = stage.Look,
                            UID = StableUid($"{World}/{entity.Id}/{stage.Look}"),
                            Content = CafeObjects.Piece(stage.Look),
                            CustomThumbnail = Art(stage.Look),
                        },
                    }
            ),
        ];

    private static string StableUid(string name) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(name)));

    /// <param name="Broken">The look it has before its first stage.</param>
    public sealed record Entry(string Id, string Broken, IReadOnlyList<Stage> Stages);

    /// <param name="Step">Coins paid towards the price by each tap, or 0 to pay it all at once.</param>
    public sealed record Stage(string Look, int Price, int Step = 0);
}
