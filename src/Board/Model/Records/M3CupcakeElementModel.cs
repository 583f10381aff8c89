using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a piece that is joined to its neighbours.</summary>
public class M3CupcakeElementModel : M3ElementModel
{
    [JsonProperty("dg", Required = Required.Always)]
    public M3DirectionGroupModel Connections { get; set; } = new();

    public override M3CupcakeElementModel Clone()
    {
        var copy = (M3CupcakeElementModel)base.Clone();
        copy.Connections = Connections.Clone();
        return copy;
    }
}
