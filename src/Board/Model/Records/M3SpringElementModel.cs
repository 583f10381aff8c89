using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a spring.</summary>
public sealed class M3SpringElementModel : M3ElementModel
{
    [JsonProperty("ih")]
    public bool IsHorizontal { get; set; }
}
