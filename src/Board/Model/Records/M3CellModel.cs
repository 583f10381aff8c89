/*
 * Carries one cell's place, contents, spawner, exit and gravity between a level document and the
 * code, with short keys for most members.
 */
using System.ComponentModel;
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>The file form of a cell.</summary>
public sealed class M3CellModel : M3EntityModel
{
    [JsonProperty("b")]
    public M3CellBlockerModel? Blocker { get; set; }

    [JsonProperty("db")]
    public M3CellDynamicBlockerModel? DynamicBlocker { get; set; }

    [JsonProperty("g")]
    public M3TopazModel? Topaz { get; set; }

    [JsonProperty("s")]
    public bool HasSpawner { get; set; }

    [JsonProperty("sa")]
    public bool IsSpawnerAdvanced { get; set; }

    [JsonProperty("sl")]
    public int SpawnerLevel { get; set; }

    [JsonProperty("e")]
    public bool HasExit { get; set; }

    /// <summary>
    /// A writer that omits default values leaves Down out, and the initializer restores it on
    /// reading, so the attribute and the initializer must agree.
    /// </summary>
    [DefaultValue(M3Direction.Down)]
    public M3Direction Gravity { get; set; } = M3Direction.Down;

    [JsonProperty("go")]
    public int GravityOrder { get; set; }

    [JsonProperty("sps")]
    public ProtectionKind SpawnProtections { get; set; }

    /// <summary>Older files carry the flag. It has no effect and is never written.</summary>
    public bool ShouldSerializeIsSpawnerAdvanced() => false;

    public override M3CellModel Clone()
    {
        var copy = (M3CellModel)base.Clone();
        // The memberwise copy still points at this cell's nested records, so each is replaced by
        // its own clone; a null one stays null.
        copy.Blocker = Blocker?.Clone();
        copy.DynamicBlocker = DynamicBlocker?.Clone();
        copy.Topaz = Topaz?.Clone();
        return copy;
    }
}
