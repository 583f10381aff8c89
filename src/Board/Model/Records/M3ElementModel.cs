using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>
/// The file form of an element. Its kind is always written, because it tells the reader which record follows.
/// </summary>
public class M3ElementModel : M3EntityModel
{
    [JsonProperty("k", Order = -2, DefaultValueHandling = DefaultValueHandling.Include)]
    public M3ElementKind Kind { get; set; }

    [JsonProperty("clr")]
    public M3Color Color { get; set; }

    [JsonProperty("l")]
    public int Lives { get; set; }

    [JsonProperty("t")]
    public int TimerValue { get; set; }

    [JsonProperty("b")]
    public M3ElementBlockerModel? Blocker { get; set; }

    [JsonProperty("mk")]
    public M3ModifierModel[]? Modifiers { get; set; }

    public override M3ElementModel Clone()
    {
        var copy = (M3ElementModel)base.Clone();
        copy.Blocker = Blocker?.Clone();
        copy.Modifiers = Modifiers?.ToArray();
        return copy;
    }
}
