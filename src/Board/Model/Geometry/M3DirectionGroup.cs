/*
 * Keeps a list of sides free of repeats by checking in AddDirection and by passing both Config
 * overloads through Replace.
 */
namespace Zentor.Board.Model.Geometry;

/// <summary>The sides, in order and without repeats, on which a piece joins its neighbours.</summary>
public sealed class M3DirectionGroup
{
    /// <summary>
    /// Adding to this list directly skips the check for repeats.
    /// </summary>
    public List<M3Direction> directions = [];

    public int Count => directions.Count;

    public void AddDirection(M3Direction dir)
    {
        if (!directions.Contains(dir))
            directions.Add(dir);
    }

    public void RemoveDirection(M3Direction dir) => directions.Remove(dir);

    public void Config(M3DirectionGroup source) => Replace(source.directions);

    public void Config(M3DirectionGroupModel model) => Replace(model.Directions);

    public M3DirectionGroupModel ToModel() => new() { Directions = [.. directions] };

    /// <summary>
    /// Distinct drops later repeats, and the new list is separate from the source.
    /// </summary>
    private void Replace(IEnumerable<M3Direction> source) => directions = [.. source.Distinct()];
}
