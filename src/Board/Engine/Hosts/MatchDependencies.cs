using Quorvel.Services;
using Zentor.Board.Views.Configuration;

namespace Zentor.Board.Engine.Hosts;

/// <summary>What every board scene shares: its configuration, and the live hosts for the level editor to reach.</summary>
public sealed class MatchDependencies : LoadableSingletonAsset<MatchDependencies>
{
    /// <summary>The live match UI, which enters itself when the slot is empty and clears it when destroyed.</summary>
    public static MatchUIBase? UI { get; set; }

    /// <summary>The live match manager, kept like <see cref="UI"/>.</summary>
    public static MatchManagerBase? Manager { get; set; }

    public int DefaultMaxRows { get; set; } = 8;
    public int DefaultMaxColumns { get; set; } = 8;
    public string MatchSceneName { get; set; } = "MatchGame";
    public M3BoardConfigProvider BoardConfigProvider { get; set; } = null!;
}
