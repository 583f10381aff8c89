using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>A document that holds the levels of one world.</summary>
public sealed class M3WorldModel
{
    [JsonProperty("wlvl")]
    public List<M3LevelModel>? Levels { get; set; }
}
