/*
 * Joins a level's version, name, character and difficulty with its three tiers, each of which must
 * be present and not null in the document.
 */
using System.ComponentModel;
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a level: the root of a level document.</summary>
public sealed class M3LevelModel
{
    /// <summary>
    /// A document without a version reads as FirstLevelsVersion through the initializer.
    /// </summary>
    [JsonProperty("lvl_version"), DefaultValue(M3Level.FirstLevelsVersion)]
    public int Version { get; set; } = M3Level.FirstLevelsVersion;

    [JsonProperty("level_name")]
    public string? Name { get; set; }

    [JsonProperty("ft", Required = Required.Always)]
    public M3TierModel FirstTier { get; set; } = new();

    [JsonProperty("st", Required = Required.Always)]
    public M3TierModel SecondTier { get; set; } = new();

    [JsonProperty("tt", Required = Required.Always)]
    public M3TierModel ThirdTier { get; set; } = new();

    [JsonProperty("level_char")]
    public int Character { get; set; }

    public LevelDifficulty Difficulty { get; set; }

    /// <summary>
    /// The tiers are cloned in depth, so the copy can be edited apart; a tier whose portal list is
    /// null makes this throw.
    /// </summary>
    public M3LevelModel Clone()
    {
        var copy = (M3LevelModel)MemberwiseClone();
        copy.FirstTier = FirstTier.Clone();
        copy.SecondTier = SecondTier.Clone();
        copy.ThirdTier = ThirdTier.Clone();
        return copy;
    }
}
