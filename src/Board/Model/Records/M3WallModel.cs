/*
 * Holds a wall's place, orientation and lives; its key hw is a flag, while in M3TierModel hw names
 * an array.
 */
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a wall.</summary>
public sealed class M3WallModel : M3EntityModel
{
    [JsonProperty("hw")]
    public bool IsHorizontal { get; set; }

    [JsonProperty("d")]
    public bool IsDestroyable { get; set; }

    [JsonProperty("l")]
    public int Lives { get; set; }

    public override M3WallModel Clone() => (M3WallModel)base.Clone();
}
