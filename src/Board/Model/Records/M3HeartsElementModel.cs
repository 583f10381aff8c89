using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a heart, with its way and the pair at the way's end.</summary>
public sealed class M3HeartsElementModel : M3ElementModel
{
    [JsonProperty("hwa", Required = Required.Always)]
    public M3EntityModel[] Lines { get; set; } = [];

    [JsonProperty("hpb")]
    public M3ElementBlockerModel? PairedElementBlocker { get; set; }

    public override M3HeartsElementModel Clone()
    {
        var copy = (M3HeartsElementModel)base.Clone();
        copy.Lines = Lines.Select(point => point.Clone()).ToArray();
        return copy;
    }
}
