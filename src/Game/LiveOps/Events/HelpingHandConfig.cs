using Quorvel.Platform.Assets;
using Quorvel.Utilities;
using Zentor.PlayerData;
using Zentor.PlayerData.Configuration;

namespace Zentor.LiveOps.Events;

/// <summary>The tuning of <see cref="HelpingHand"/>: its tasks and the daily window in which one runs.</summary>
public sealed class HelpingHandConfig : Asset
{
    public List<HelpingHandTask> Tasks { get; init; } = [];

    public DayTime StartTime { get; init; } = new() { Hour = 10 };

    /// <summary>Later than <see cref="StartTime"/> on the same day.</summary>
    public DayTime EndTime { get; init; } = new() { Hour = 22 };

    public int UnlockLevel { get; init; }

    /// <summary>The task belongs to the coin-paid town only.</summary>
    public bool CanActivate() =>
        !StaticPreferences.IsNewMeta && Tasks.Count > 0 && UserDataManager.Instance.Profile.LevelCounter >= UnlockLevel;
}
