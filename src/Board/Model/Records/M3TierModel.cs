/*
 * Carries one tier between a level document and the code: its size, limits, three goals, spawners,
 * colours and the lists of what stands on the board. Members marked Required.Always must be
 * present and not null, while nullable ones may be missing. The five tetris records are reached
 * either as separate JSON properties or by task kind through TetrisGoalOf, over the same fields.
 * Clone rebuilds the arrays and nested records so that the copy can be edited apart.
 */
using System.ComponentModel;
using Newtonsoft.Json;

namespace Zentor.Board.Model.Records;

/// <summary>
/// The file form of a tier. The numbered spawner members and the souvenir ones are read only from older files, which
/// have no list of spawners.
/// </summary>
public sealed class M3TierModel
{
    /// <summary>
    /// The attribute and the initializer must name the same size: a writer that omits defaults
    /// leaves it out, and reading then relies on the initializer.
    /// </summary>
    [DefaultValue(M3Tier.DefaultSize)]
    public int MaxRowCount { get; set; } = M3Tier.DefaultSize;

    [DefaultValue(M3Tier.DefaultSize)]
    public int MaxColumnCount { get; set; } = M3Tier.DefaultSize;

    [JsonProperty("trn")]
    public int TurnLimit { get; set; }

    [JsonProperty("tm")]
    public int TimeLimit { get; set; }

    [JsonProperty("m1c")]
    public M3Color Marble1Color { get; set; }

    [JsonProperty("m1")]
    public int Marble1Goal { get; set; }

    /// <summary>
    /// Without the initializer a missing key would leave the enum's zero value, so None is set
    /// explicitly, as for the other two tasks.
    /// </summary>
    [JsonProperty("t1k"), DefaultValue(M3TaskKind.None)]
    public M3TaskKind Task1Kind { get; set; } = M3TaskKind.None;

    [JsonProperty("m2c")]
    public M3Color Marble2Color { get; set; }

    [JsonProperty("m2")]
    public int Marble2Goal { get; set; }

    [JsonProperty("t2k"), DefaultValue(M3TaskKind.None)]
    public M3TaskKind Task2Kind { get; set; } = M3TaskKind.None;

    [JsonProperty("m3c")]
    public M3Color Marble3Color { get; set; }

    [JsonProperty("m3")]
    public int Marble3Goal { get; set; }

    [JsonProperty("t3k"), DefaultValue(M3TaskKind.None)]
    public M3TaskKind Task3Kind { get; set; } = M3TaskKind.None;

    [JsonProperty("ssc")]
    public int SouvenirSpawnCount { get; set; }

    [JsonProperty("ssr")]
    public int SouvenirSpawnRate { get; set; }

    [JsonProperty("s1k")]
    public M3SpawnKind Spawner1Kind { get; set; }

    [JsonProperty("s1ik")]
    public M3SpawnKind Spawner1IceKind { get; set; }

    [JsonProperty("s1c")]
    public int Spawner1Count { get; set; }

    [JsonProperty("s1r")]
    public int Spawner1Rate { get; set; }

    [JsonProperty("s2k")]
    public M3SpawnKind Spawner2Kind { get; set; }

    [JsonProperty("s2ik")]
    public M3SpawnKind Spawner2IceKind { get; set; }

    [JsonProperty("s2c")]
    public int Spawner2Count { get; set; }

    [JsonProperty("s2r")]
    public int Spawner2Rate { get; set; }

    [JsonProperty("s3k")]
    public M3SpawnKind Spawner3Kind { get; set; }

    [JsonProperty("s3ik")]
    public M3SpawnKind Spawner3IceKind { get; set; }

    [JsonProperty("s3c")]
    public int Spawner3Count { get; set; }

    [JsonProperty("s3r")]
    public int Spawner3Rate { get; set; }

    public SpawnerModel[]? Spawners { get; set; }

    public SpawnLimitModel[]? SpawnLimits { get; set; }

    /// <summary>
    /// These are fields and not auto-properties because TetrisGoalOf returns references to them,
    /// and C# cannot return a property by reference.
    /// </summary>
    private TetrisModel? tetrisS;
    private TetrisModel? tetrisT;
    private TetrisModel? tetrisSquare;
    private TetrisModel? tetrisG;
    private TetrisModel? tetrisLine;

    [JsonProperty("ttrs1")]
    public TetrisModel? TetrisS
    {
        get => tetrisS;
        set => tetrisS = value;
    }

    [JsonProperty("ttrs2")]
    public TetrisModel? TetrisT
    {
        get => tetrisT;
        set => tetrisT = value;
    }

    [JsonProperty("ttrs3")]
    public TetrisModel? TetrisSquare
    {
        get => tetrisSquare;
        set => tetrisSquare = value;
    }

    [JsonProperty("ttrs4")]
    public TetrisModel? TetrisG
    {
        get => tetrisG;
        set => tetrisG = value;
    }

    [JsonProperty("ttrs5")]
    public TetrisModel? TetrisLine
    {
        get => tetrisLine;
        set => tetrisLine = value;
    }

    /// <summary>The record of a tetris goal; the form is one of the five.</summary>
    public ref TetrisModel? TetrisGoalOf(M3TaskKind form)
    {
        // The result is the storage itself, so assigning to TetrisGoalOf(M3TaskKind.TetrisT)
        // changes what the TetrisT property returns and what ttrs2 writes.
        switch (form)
        {
            case M3TaskKind.TetrisS:
                return ref tetrisS;
            case M3TaskKind.TetrisT:
                return ref tetrisT;
            case M3TaskKind.TetrisSquare:
                return ref tetrisSquare;
            case M3TaskKind.TetrisG:
                return ref tetrisG;
            case M3TaskKind.TetrisLine:
                return ref tetrisLine;
            default:
                throw new ArgumentOutOfRangeException(nameof(form), form, "Not a tetris goal.");
        }
    }

    [JsonProperty("clr", Required = Required.Always)]
    public M3Color[] Colors { get; set; } = [];

    public int[]? ColorWeights { get; set; }

    [JsonProperty("cls", Required = Required.Always)]
    public M3CellModel[] Cells { get; set; } = [];

    [JsonProperty("els", Required = Required.Always)]
    public M3ElementModel[] Elements { get; set; } = [];

    [JsonProperty("hw", Required = Required.Always)]
    public M3WallModel[] HorizontalWalls { get; set; } = [];

    [JsonProperty("vw", Required = Required.Always)]
    public M3WallModel[] VerticalWalls { get; set; } = [];

    /// <summary>
    /// The key may be missing, which leaves the empty array, but an explicit null is rejected.
    /// </summary>
    [JsonProperty("cnv", Required = Required.DisallowNull)]
    public M3ConveyorModel[] Conveyors { get; set; } = [];

    /// <summary>
    /// Reading accepts a tier without this list, but Clone throws on null; a tier with no portals
    /// needs an empty array to be cloned.
    /// </summary>
    [JsonProperty("p")]
    public M3PortalModel[]? Portals { get; set; }

    public Dictionary<string, object>? SmartDropSettings { get; set; }

    public M3TierModel Clone()
    {
        // The memberwise copy takes over the numbers and enums, but its arrays and nested records
        // are still those of this tier, so the lines below replace them. A new member of a
        // reference type that can change needs its own line here.
        var copy = (M3TierModel)MemberwiseClone();
        copy.Spawners = Spawners?.Select(record => record.Clone()).ToArray();
        copy.SpawnLimits = SpawnLimits?.Select(record => record.Clone()).ToArray();
        // Each clone is written through the reference into the copy's own field: for TetrisS,
        // copy.tetrisS gets a clone of this tier's record, or null. TetrisForms may hold only the
        // five forms, since TetrisGoalOf throws on others.
        foreach (var form in M3Tier.TetrisForms)
            copy.TetrisGoalOf(form) = TetrisGoalOf(form)?.Clone();
        copy.Colors = Colors.ToArray();
        copy.ColorWeights = ColorWeights?.ToArray();
        copy.Cells = Cells.Select(record => record.Clone()).ToArray();
        // Clone is virtual, so a heart or a mold in the array keeps its own record type instead of
        // becoming a plain element.
        copy.Elements = Elements.Select(record => record.Clone()).ToArray();
        copy.HorizontalWalls = HorizontalWalls.Select(record => record.Clone()).ToArray();
        copy.VerticalWalls = VerticalWalls.Select(record => record.Clone()).ToArray();
        copy.Conveyors = Conveyors.Select(record => record.Clone()).ToArray();
        copy.Portals =
            Portals?.Select(record => record.Clone()).ToArray()
            ?? throw new InvalidDataException("A tier has no portal list.");
        // Only the dictionary is new; the setting values are the same objects in both tiers.
        copy.SmartDropSettings = SmartDropSettings?.ToDictionary();
        return copy;
    }
}
