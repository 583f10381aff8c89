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

    /// <summary>Starts the streak over for a new window.</summary>
    public void Activate(DateTime time) => (LastActivationTime, Streak) = (time, 0);

    public void PopupShown(int session, DateTime time) =>
        (LastAutoPopupShownTime, LastPopupShownSession) = (time, session);

    public void FillTooltipShown() => FillTooltipShownAtStreak = Streak;

    public void AddToStreak(int value) => Streak += value;

    public void ResetStreak() => Streak = 0;
}
