using Zentor.PlayerData.Journal;

namespace Zentor.PlayerData.Levels;

/// <summary>What one scene leaves for the next: the last level's outcome, streaks and one-shot requests. Never saved.</summary>
public sealed class RuntimeState
{
    public LevelCompletionReason LastCompletionReason { get; set; }
    public int LoseStreak { get; set; }
    public int WinStreak { get; set; }
    public int LastLevelTurnsLeft { get; set; }
    public bool LoseStreakBroken { get; set; }
    public bool BuildingEditMode { get; set; }
    public LevelConfig? LevelConfig { get; set; }

    /// <summary>Granted for the last won level, and still to be shown.</summary>
    public LevelReward? GivenLevelReward { get; set; }
    public int LastLevelHelpingHandScore { get; set; }
    public int AdditionalMovesPurchased { get; set; }
    public bool DailyAdAutomaticallyShown { get; set; }

    /// <summary>The world id of a building to open on the next entry into the city.</summary>
    public string? ForceOpenBuildingWorld { get; set; }
    public IBuildingIdentity? ForceCameraInitialTarget { get; set; }
    public SequenceExecutorState SequenceExecutor { get; set; } = new();
    public List<TabletTask> PendingCompletedTasks { get; set; } = [];
    public List<TabletTask> PendingNewTasks { get; set; } = [];
    public string? ForceOpenTabletInWorld { get; set; }
}
