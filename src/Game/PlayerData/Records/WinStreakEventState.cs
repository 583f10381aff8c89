using System.Runtime.Serialization;

namespace Zentor.PlayerData.Records;

/// <summary>The player's run in the win-streak event. Unlike all others in the profile, its times are local.</summary>
[DataContract]
public struct WinStreakEventState
{
    [DataMember]
    public int Streak;

    [DataMember]
    public DateTime LastActivationTime;

    [DataMember]
    public DateTime LastAutoPopupShownTime;

    [DataMember]
    public int LastPopupShownSession;

    [DataMember]
    public int FillTooltipShownAtStreak;
}
