using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of the sides on which a piece is joined.</summary>
public sealed class M3DirectionGroupModel
{
    [JsonProperty("dga", Required = Required.Always)]
    public M3Direction[] Directions { get; set; } = [];

    public M3DirectionGroupModel Clone() => new() { Directions = [.. Directions] };
}
