using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of anything that has a place on the board.</summary>
public class M3EntityModel
{
    [JsonProperty("r", Order = -2)]
    public int Row { get; set; }

    [JsonProperty("c", Order = -2)]
    public int Column { get; set; }

    public virtual M3EntityModel Clone() => (M3EntityModel)MemberwiseClone();
}
