using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a piece of a mold.</summary>
public sealed class M3MoldElementModel : M3CupcakeElementModel
{
    [JsonProperty("mtk")]
    public M3MoldKind MoldKind { get; set; }

    [JsonProperty("mtc")]
    public int Count { get; set; }

    [JsonProperty("mic")]
    public bool IsCounter { get; set; }
}
