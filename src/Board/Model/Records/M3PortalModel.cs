/*
 * Stores both ends of a portal in one record: the inherited row and column give the entry, the
 * target pair the exit. A direction missing from the document reads as None.
 */
using System.ComponentModel;
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a whole portal, placed at its entry cell.</summary>
public sealed class M3PortalModel : M3EntityModel
{
    [JsonProperty("tr")]
    public int TargetRow { get; set; }

    [JsonProperty("tc")]
    public int TargetColumn { get; set; }

    [JsonProperty("tend"), DefaultValue(M3Direction.None)]
    public M3Direction EnterDirection { get; set; } = M3Direction.None;

    [JsonProperty("texd"), DefaultValue(M3Direction.None)]
    public M3Direction ExitDirection { get; set; } = M3Direction.None;

    public override M3PortalModel Clone() => (M3PortalModel)base.Clone();
}
