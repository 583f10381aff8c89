/*
 * Carries a whole spawner between its file form and Spawner, which reads it in a constructor and
 * rebuilds it in ToModel.
 */
namespace Zentor.Board.Model.Records;

/// <summary>The file form of a spawner.</summary>
public sealed class SpawnerModel
{
    public SpawnItemModel[]? WeightedSpawn { get; set; }

    /// <summary>
    /// Paired with WeightedSpawn by position; Spawner rejects a list shorter than the items.
    /// </summary>
    public int[]? Weights { get; set; }

    public SpawnItemModel[]? PredefinedSpawn { get; set; }

    public int PredefinedLoops { get; set; }

    public int Icon { get; set; }

    public SpawnerModel Clone()
    {
        // The memberwise copy still shares the three arrays, so each is replaced below; otherwise
        // editing the clone's entries would change this record too.
        var copy = (SpawnerModel)MemberwiseClone();
        copy.WeightedSpawn = WeightedSpawn?.Select(record => record.Clone()).ToArray();
        copy.Weights = Weights?.ToArray();
        copy.PredefinedSpawn = PredefinedSpawn?.Select(record => record.Clone()).ToArray();
        return copy;
    }
}
