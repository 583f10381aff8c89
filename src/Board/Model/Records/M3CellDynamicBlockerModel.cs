/*
 * Adds the dynamic blocker's kind under the key dbk, where the cell and element blocker records
 * use bk.
 */
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of <see cref="M3CellDynamicBlocker"/>.</summary>
public sealed class M3CellDynamicBlockerModel : M3BlockerModel
{
    [JsonProperty("dbk")]
    public M3CellDynamicBlockerKind Kind { get; set; }

    public override M3CellDynamicBlockerModel Clone() => (M3CellDynamicBlockerModel)base.Clone();
}
