/*
 * Carries the bounds for one spawn kind between the file form and SpawnLimit, where Min and Max
 * become FieldMin and FieldMax.
 */
using System.ComponentModel;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a spawn limit.</summary>
public sealed class SpawnLimitModel
{
    [DefaultValue(M3SpawnKind.None)]
    public M3SpawnKind Kind { get; set; } = M3SpawnKind.None;

    public int Min { get; set; }

    /// <summary>
    /// Unbounded is -1, so an omitted maximum means no bound, while a 0 is written out and read
    /// back as 0.
    /// </summary>
    [DefaultValue(SpawnLimit.Unbounded)]
    public int Max { get; set; } = SpawnLimit.Unbounded;

    [DefaultValue(SpawnLimit.Unbounded)]
    public int Limit { get; set; } = SpawnLimit.Unbounded;

    public SpawnLimitModel Clone() => (SpawnLimitModel)MemberwiseClone();
}
