/*
 * Adds the cell blocker's kind to the shared blocker values, and narrows Clone so callers need no
 * cast.
 */
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of <see cref="M3CellBlocker"/>.</summary>
public sealed class M3CellBlockerModel : M3BlockerModel
{
    [JsonProperty("bk")]
    public M3CellBlockerKind Kind { get; set; }

    public override M3CellBlockerModel Clone() => (M3CellBlockerModel)base.Clone();
}
