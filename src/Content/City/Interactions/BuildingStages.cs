using System.Security.Cryptography;
using System.Text;
using Quorvel.Platform.Rendering;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Interactions;

/// <summary>
/// What the old meta's building sells: for each of its entities, its broken look and then its stages, each a look with
/// its price in coins and the coins that one tap pays towards it. The building's scene and its flow are both made from
/// this.
/// </summary>
/// <param name="world">The old meta's saved world of the building, which also names the looks' identifiers.</param>
/// <param name="folder">Where its looks are drawn, as "town/cafe/".</param>
/// <param name="entities">In the order in which they are restored, which also numbers their interactions.</param>
public sealed class BuildingStages(string world, string folder, IReadOnlyList<BuildingStages.Entry> entities)
{
    public string World => world;

    public IReadOnlyList<Entry> Entities => entities;

    /// <summary>The flow interactions of each entity, in the order of its stages, made anew at each call.</summary>
    public IReadOnlyDictionary<string, Func<InteractionObject[]>> Flows { get; } =
        entities.ToDictionary(
            entity => entity.Id,
            entity => (Func<InteractionObject[]>)(() => Flow(world, folder, entities, entity))
        );

    /// <summary>Where a look comes from, which also draws it in the selector and on the entity's icon.</summary>
    public Sprite Art(string look) => Sprites.Get(folder + look);

    /// <summary>
    /// The same on every launch, as the saved interaction states are found by it: the entity's place in the list, then
    /// the stage, so 101 is the first entity's first stage and 401 the fourth's.
    /// </summary>
    private static int InteractionId(IReadOnlyList<Entry> entities, string entityId, int stage) =>
        (entities.Select(entity => entity.Id).ToList().IndexOf(entityId) + 1) * 100 + stage + 1;

    private static InteractionObject[] Flow(string world, string folder, IReadOnlyList<Entry> entities, Entry entity) =>
        [
            .. entity.Stages.Select(
                (stage, index) =>
                    new SwapContent
                    {
                        Name = $"{entity.Id} {stage.Look}",
                        ID = InteractionId(entities, entity.Id, index),
                        Icon = Sprites.Get(folder + (stage.Icon ?? stage.Look)),
                        Price = stage.Price,
                        ProgressStep = stage.Step,
                        Content = new ContentHolderObject
                        {
                            Name = stage.Look,
                            UID = StableUid($"{world}/{entity.Id}/{stage.Look}"),
                            Content = CafeObjects.Piece(stage.Look, folder),
                            CustomThumbnail = Sprites.Get(folder + stage.Look),
                        },
                    }
            ),
        ];

    private static string StableUid(string name) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(name)));

    /// <param name="Broken">The look it has before its first stage.</param>
    public sealed record Entry(string Id, string Broken, IReadOnlyList<Stage> Stages);

    /// <param name="Step">Coins paid towards the price by each tap, or 0 to pay it all at once.</param>
    /// <param name="Icon">The picture over the object where its look would run past the round plate, or else none.</param>
    public sealed record Stage(string Look, int Price, int Step = 0, string? Icon = null);
}
