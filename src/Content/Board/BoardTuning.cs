using Zentor.Board.Model.Cells;
using Zentor.Board.Model.Configuration;
using Zentor.Board.Model.Kinds;
using static Zentor.Board.Model.Kinds.M3ElementKind;

namespace Zentor.Content.Board;

/// <summary>What the board's rules read from its configuration: how goals count, and what is left alone.</summary>
public static class BoardTuning
{
    /// <summary>They give up a book or a bottle for each life.</summary>
    private static readonly M3ElementKind[] CountedByLives = [MatchAroundWhole, ColorizedMatchAround];

    /// <summary>They leave debris behind, even when their icon flies to a goal.</summary>
    private static readonly M3ElementKind[] Brittle =
    [
        M3ElementKind.Box,
        Granite,
        StaticGranite,
        Ground,
        GoldGround,
        Bush,
        Clouds,
        IceCube,
        Fireworks,
        BlockerWithTask,
        ColorizedBlocker,
        ColorizedGround,
        TransformerColorizedBlocker,
        MatchAroundWhole,
        ColorizedMatchAround,
    ];

    /// <summary>Nothing takes them off the board.</summary>
    private static readonly M3ElementKind[] Permanent = [SnowGenerator, ImmortalBush, BlockerWithTask];

    public static ElementParameters CreateParameters()
    {
        var parameters = new ElementParameters();
        foreach (var kind in Brittle)
            parameters.Parameters[kind] = new ElementParametersData
            {
                ShowDamageWhenFly = true,
                TaskCountLives = CountedByLives.Contains(kind),
            };
        return parameters;
    }

    /// <summary>Snow thrown under something that never leaves could not be cleared, and its goal never met.</summary>
    public static ProtectionConfig CreateProtections()
    {
        var protections = new ProtectionConfig();
        protections.Reset();
        foreach (var kind in Permanent)
            protections.ElementsProtections[kind] = ProtectionKind.CellBlocker;
        return protections;
    }
}
