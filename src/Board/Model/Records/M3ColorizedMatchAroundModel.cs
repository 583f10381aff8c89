using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a colorized match-around obstacle.</summary>
public sealed class M3ColorizedMatchAroundModel : ColorHolderModel
{
    [JsonProperty("cmaf")]
    public override Int2[]? deprecatedFillers { get; set; }

    [JsonProperty("cmac", Required = Required.Always)]
    public override M3Color[] Content { get; set; } = [];
}
