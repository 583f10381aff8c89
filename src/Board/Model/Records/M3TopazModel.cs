using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a topaz or worm, kept in the record of its top-left cell.</summary>
public sealed class M3TopazModel : M3EntityModel
{
    [JsonProperty("w")]
    public int Width { get; set; }

    [JsonProperty("h")]
    public int Height { get; set; }

    [JsonProperty("gk")]
    public M3TopazKind Kind { get; set; }

    public override M3TopazModel Clone() => (M3TopazModel)base.Clone();
}
