/*
 * Groups level records by game mode, one list under each top-level key; a mode missing from the
 * document leaves its list null, not empty.
 */
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>A document that holds the levels of every game mode.</summary>
public sealed class MatchLevelsModel
{
    [JsonProperty("default")]
    public List<M3LevelModel>? Default { get; set; }

    [JsonProperty("puzzle")]
    public List<M3LevelModel>? Puzzle { get; set; }

    [JsonProperty("lotd")]
    public List<M3LevelModel>? LevelOfTheDay { get; set; }

    [JsonProperty("goldenRush")]
    public List<M3LevelModel>? GoldenRush { get; set; }

    [JsonProperty("roulette")]
    public List<M3LevelModel>? Roulette { get; set; }
}
