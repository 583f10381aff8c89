using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of something that charges a booster.</summary>
public sealed class ChargeTargetModel
{
    [JsonProperty("type")]
    public string? Type { get; set; }

    [JsonProperty("kind")]
    public M3ElementKind Kind { get; set; }

    [JsonProperty("value")]
    public int Value { get; set; }
}
