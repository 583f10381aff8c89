/*
 * Answers which entities of a building are completed and which are unlocked, judging both from the
 * world passed in and storing no progress itself. Unlocking rests on completion: an entity's
 * dependencies are looked up by id and each is tested against the same world.
 */
using Quorvel.Platform.Assets;
using Zentor.City.Entities;
using Zentor.PlayerData.Worlds;

namespace Zentor.City.Map;

/// <summary>The entities of one building, and the order in which they unlock.</summary>
public sealed class BuildingEntitiesFlow : Asset
{
    public BuildingEntity[] Entities { get; init; } = [];

    public EntitiesMetadata? Metadata { get; init; }

    /// <summary>
    /// Built on first use. A lookup accepts duplicate ids, of which FindEntity returns the first,
    /// and gives an empty sequence for an unknown one.
    /// </summary>
    private ILookup<string, BuildingEntity> EntitiesById => field ??= Entities.ToLookup(entity => entity.Id);

    public BuildingEntity? FindEntity(string id) => EntitiesById[id].FirstOrDefault();

    public IEnumerable<BuildingEntity> FindEntitiesWithDependencyOf(string id) =>
        Entities.Where(entity => entity.Dependencies.Contains(id));

    public bool IsEntityCompleted(World? world, string id) =>
        FindEntity(id) is { } entity && IsEntityCompleted(world, entity);

    /// <summary>A world that holds any object state is judged by its object states alone.</summary>
    public bool IsEntityCompleted(World? world, BuildingEntity entity) =>
        world switch
        {
            null => false,
            { Objects.Count: > 0 } => world.Objects.GetValueOrDefault(entity.Id) is { IsCompleted: true },
            _ => world.Entities.GetValueOrDefault(entity.Id)?.CalcProgress() >= 1f,
        };

    /// <summary>
    /// With dependencies a and b and only a completed, the entity is unlocked in mode Any and
    /// locked otherwise. A dependency whose id is unknown counts as not completed.
    /// </summary>
    public bool IsEntityUnlocked(World? world, string id) =>
        FindEntity(id) switch
        {
            null => false,
            { Dependencies: [] } => true,
            { UnlockMode: EntityUnlockMode.Any } entity => entity.Dependencies.Any(other =>
                IsEntityCompleted(world, other)
            ),
            var entity => entity.Dependencies.All(other => IsEntityCompleted(world, other)),
        };
}
