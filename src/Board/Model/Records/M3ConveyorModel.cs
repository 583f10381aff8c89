/*
 * Records a belt piece's place, direction and required joined sides; Clone also copies
 * Connections, since a memberwise copy alone would leave both pieces sharing one record.
 */
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a piece of a belt.</summary>
public sealed class M3ConveyorModel : M3EntityModel
{
    [JsonProperty("cnvd")]
    public M3Direction Direction { get; set; }

    [JsonProperty("dg", Required = Required.Always)]
    public M3DirectionGroupModel Connections { get; set; } = new();

    public override M3ConveyorModel Clone()
    {
        var copy = (M3ConveyorModel)base.Clone();
        copy.Connections = Connections.Clone();
        return copy;
    }
}
