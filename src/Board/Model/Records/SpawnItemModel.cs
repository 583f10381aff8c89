/*
 * Carries one spawner entry between its file form and SpawnItem, which copies the values in its
 * constructor and rebuilds them in ToModel.
 */
using System.ComponentModel;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a spawner's entry.</summary>
public sealed class SpawnItemModel
{
    /// <summary>
    /// Must equal the initializer, because a default value skipped on writing comes back only
    /// through it.
    /// </summary>
    [DefaultValue(M3SpawnKind.MarbleRandom)]
    public M3SpawnKind Kind { get; set; } = M3SpawnKind.MarbleRandom;

    [DefaultValue(M3SpawnKind.None)]
    public M3SpawnKind BlockerKind { get; set; } = M3SpawnKind.None;

    public int Limit { get; set; }

    public SpawnItemModel Clone() => (SpawnItemModel)MemberwiseClone();
}
