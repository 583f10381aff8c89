/*
 * Maps a booster's name, charging rule and price to JSON keys; the texts and the target list stay
 * null when the document does not give them.
 */
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a booster's description.</summary>
public sealed class M3BoosterDataModel
{
    [JsonProperty("name")]
    public string? Name { get; set; }

    [JsonProperty("charge")]
    public string? ChargeType { get; set; }

    [JsonProperty("chargeTargets")]
    public List<ChargeTargetModel>? ChargeTargets { get; set; }

    [JsonProperty("chargeCapacity")]
    public long ChargeCapacity { get; set; }

    [JsonProperty("price")]
    public int Price { get; set; }
}
