using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a box of fireworks.</summary>
public sealed class M3FireworksElementModel : M3ElementModel
{
    [JsonProperty("ie")]
    public bool IsEmpty { get; set; }
}
