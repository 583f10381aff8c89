using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a whole match-around obstacle.</summary>
public sealed class M3MatchAroundWholeModel : M3MulticellModel
{
    [JsonProperty("mawf")]
    public override Int2[]? deprecatedFillers { get; set; }
}
