using Quorvel.Platform;

namespace Zentor.Board.Engine.Strategies.Tap;

/// <summary>How often a new element copies the colour of one below it or beside it.</summary>
public sealed class SmartDropSettings
{
    // The keys in a tier's settings map.
    public const string ToggleName = "generation_at_start";
    public const string Input1Name = "compliment_down";
    public const string Input2Name = "compliment_side_single";
    public const string Input3Name = "compliment_side_any";

    public SmartDropSettings() { }

    public SmartDropSettings(IReadOnlyDictionary<string, object> map) => Fill(map);

    /// <summary>Keeps the opening board from holding very large groups.</summary>
    public bool IsEnabledAtLevelStart { get; set; }

    public float DownComplimentRatio { get; set; } = 0.5f;
    public float SideSingleComplimentRatio { get; set; } = 0.5f;
    public float SideAnyComplimentRatio { get; set; } = 0.5f;

    public static SmartDropSettings CreateDefault(Tap2StrategyConfig config) =>
        (SmartDropSettings)config.SmartDrop.MemberwiseClone();

    /// <summary>Reads a tier's settings. One that is missing or of the wrong type is reported and left as it is.</summary>
    public void Fill(IReadOnlyDictionary<string, object> map)
    {
        IsEnabledAtLevelStart = map.GetValueOrDefault(ToggleName) as bool? ?? Keep(ToggleName, IsEnabledAtLevelStart);
        DownComplimentRatio = ReadRatio(map, Input1Name, DownComplimentRatio);
        SideSingleComplimentRatio = ReadRatio(map, Input2Name, SideSingleComplimentRatio);
        SideAnyComplimentRatio = ReadRatio(map, Input3Name, SideAnyComplimentRatio);
    }

    private static float ReadRatio(IReadOnlyDictionary<string, object> map, string key, float current) =>
        map.GetValueOrDefault(key) switch
        {
            float ratio => ratio,
            double ratio => (float)ratio,
            long ratio => ratio,
            int ratio => ratio,
            _ => Keep(key, current),
        };

    private static T Keep<T>(string key, T current)
    {
        EngineLog.Warning($"The tier's smart drop setting '{key}' is missing or has the wrong type");
        return current;
    }
}
