using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a big souvenir.</summary>
public sealed class M3BigSouvenirModel : M3MulticellModel
{
    [JsonProperty("bsf")]
    public override Int2[]? deprecatedFillers { get; set; }
}
