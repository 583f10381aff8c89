using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a goal to match one shape.</summary>
public sealed class TetrisModel
{
    [JsonProperty("tc")]
    public int Count { get; set; }

    [JsonProperty("tcl")]
    public M3Color Color { get; set; }

    public TetrisModel Clone() => (TetrisModel)MemberwiseClone();
}
