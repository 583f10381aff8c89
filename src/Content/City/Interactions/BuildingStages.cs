using System.Security.Cryptography;
using System.Text;
using Quorvel.Platform.Rendering;
using Zentor.City.Interactions;
using Zentor.PlayerData.Worlds;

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
                        Content = Holder(world, folder, $"{entity.Id}/{stage.Look}", stage.Look),
                    }
            ),
        ];

    /// <summary>
    /// What edit mode offers for the entity once it is restored: the look of its last stage, then the other looks that
    /// the object may take, as the new meta's <paramref name="looks"/> has them, each for nothing. An object with one
    /// look, as a heap cleared away, has nothing to change.
    /// </summary>
    public InteractionObject[] Edits(string entityId, InteractiveAction? looks)
    {
        var entry = entities.First(entity => entity.Id == entityId);
        if (looks is not { DisableSelection: false } || entry.Stages.Count == 0)
            return [];
        List<string> names = [.. looks.Content.Select(look => look.Name).Prepend(entry.Stages[^1].Look).Distinct()];
        if (names.Count < 2)
            return [];
        return
        [
            new RestoredLooks
            {
                Name = $"{entityId} looks",
                ID = InteractionId(entities, entityId, EditStage),
                Icon = looks.Icon ?? Art(names[0]),
                TypeOfContent = ContentType.Collection,
                Collection = new ContentCollectionObject
                {
                    ContentHolders = [.. names.Select(name => Holder(world, folder, $"{entityId}/looks/{name}", name))],
                },
            },
        ];
    }

    /// <summary>Past any entity's stages, so that its edit mode's interaction has an id of its own.</summary>
    private const int EditStage = 49;

    private static ContentHolderObject Holder(string world, string folder, string path, string look) =>
        new()
        {
            Name = look,
            UID = StableUid($"{world}/{path}"),
            Content = CafeObjects.Piece(look, folder),
            CustomThumbnail = Sprites.Get(folder + look),
        };

    private static string StableUid(string name) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(name)));

    /// <summary>
    /// The looks of a restored entity, the first being the one its last stage put in place: until the player first
    /// changes it, that is the look in place, which the chooser opens on and will not take again for a change.
    /// </summary>
    private sealed class RestoredLooks : SwapContent
    {
        public override void FetchStateData(InteractiveEntityState entityState)
        {
            if (!entityState.InteractionsStates.ContainsKey(ID))
            {
                var bought = new bool[Collection!.ContentHolders.Count];
                bought[0] = true;
                entityState.InteractionsStates[ID] = new InteractionState
                {
                    ActiveVariant = 0,
                    BoughtVariants = bought,
                };
            }
            base.FetchStateData(entityState);
        }
    }

    /// <param name="Broken">The look it has before its first stage.</param>
    public sealed record Entry(string Id, string Broken, IReadOnlyList<Stage> Stages);

    /// <param name="Step">Coins paid towards the price by each tap, or 0 to pay it all at once.</param>
    /// <param name="Icon">The picture over the object where its look would run past the round plate, or else none.</param>
    public sealed record Stage(string Look, int Price, int Step = 0, string? Icon = null);
}
