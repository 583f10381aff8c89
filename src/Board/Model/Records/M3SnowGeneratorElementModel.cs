using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a snow generator.</summary>
public sealed class M3SnowGeneratorElementModel : M3ElementModel
{
    [JsonProperty("im")]
    public bool IsMirrored { get; set; }
}
