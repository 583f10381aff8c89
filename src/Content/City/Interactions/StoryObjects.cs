using Quorvel.Platform.Scenes;
using Zentor.City.Interactions;

namespace Zentor.Content.City.Interactions;

/// <summary>
/// A building's objects in the new meta, made as the café's are from a table in the order of its story: each with its
/// broken look, its looks with their prices, and the look that stands for it in the tablet. A task takes the lowest of
/// its prices, and a dearer look the rest.
/// </summary>
public sealed class StoryObjects
{
    private readonly string _art;
    private readonly Entry[] _table;

    /// <param name="art">The folder of the building's pictures, as "town/bakery/".</param>
    public StoryObjects(string art, params Entry[] table)
    {
        _art = art;
        _table = table;
        All = _table.ToDictionary(
            entry => entry.Id,
            entry =>
                (Func<SceneObject>)(
                    () =>
                        CafeObjects.Object(
                            entry.Id,
                            entry.Broken,
                            CafeObjects.Action(art, entry.Choice, entry.Icon, entry.Looks),
                            art
                        )
                )
        );
        Tasks =
        [
            .. _table.Select(entry => new InteractionData(
                entry.Id,
                $"city/interactions/{entry.Id}",
                entry.Id,
                entry.Looks.Min(look => look.Price)
            )),
        ];
    }

    /// <summary>Templates by id, in the order in which the story asks for them.</summary>
    public IReadOnlyDictionary<string, Func<SceneObject>> All { get; }

    /// <summary>The tablet's task for each object, priced at its cheapest look.</summary>
    public IReadOnlyList<InteractionData> Tasks { get; }

    /// <summary>The tablet's icon of each object, by id.</summary>
    public IEnumerable<(string Id, string Sprite)> Icons => _table.Select(entry => (entry.Id, _art + entry.Icon));

    /// <summary>What the dearest look of the object costs, which a player who wants it must have won.</summary>
    public int DearestPrice(string id) => _table.First(entry => entry.Id == id).Looks.Max(look => look.Price);

    /// <param name="Choice">Whether the player chooses among the looks, rather than taking the only one.</param>
    public sealed record Entry(string Id, string Broken, bool Choice, (string Art, int Price)[] Looks, string Icon);
}
