/*
 * Gives the freezer's colours and older filler list their keys; the colours must be present, the
 * fillers need not.
 */
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a freezer.</summary>
public sealed class M3FreezerModel : ColorHolderModel
{
    [JsonProperty("ff")]
    public override Int2[]? deprecatedFillers { get; set; }

    [JsonProperty("fc", Required = Required.Always)]
    public override M3Color[] Content { get; set; } = [];
}
