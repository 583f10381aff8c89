using Zentor.PlayerData.Items;

namespace Zentor.PlayerData;

/// <summary>What the player's data needs of the layers above it. Start-up fills these in.</summary>
public static class PlayerDataPorts
{
    public static IGrantReporter? GrantReporter { get; set; }

    public static ICityProgress? City { get; set; }

    /// <summary>The happiness score that fills a stage.</summary>
    public static Func<int, int>? HappinessCapacityForStage { get; set; }
}
