using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a modifier.</summary>
public sealed class M3ModifierModel : M3EntityModel
{
    [JsonProperty("mkk")]
    public M3ModifierKind Kind { get; set; }

    [JsonProperty("mvk")]
    public int Value { get; set; }
}
