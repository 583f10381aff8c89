using Quorvel.Platform.Scenes;
using Zentor.PlayerData;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Profiles;

namespace Zentor.LiveOps.Events;

/// <summary>Restores lives as the game clock runs, in every scene.</summary>
public sealed class TimedEventsWatchdog : Component
{
    private static readonly TimeSpan RestoreInterval = TimeSpan.FromSeconds(Profile.LifeRestoreSeconds);

    /// <summary>A clock that is set back by no more than this only delays the next life.</summary>
    private static readonly TimeSpan ClockTolerance = TimeSpan.FromSeconds(1);

    public event Action<TimedEvent>? OnTimedEvent;

    public List<TimedEvent> PendingEvents { get; } = [];

    private static Profile Profile => UserDataManager.Instance.Profile;

    public void UpdateLivesTimer(DateTime time)
    {
        // A clock set back restarts the interval, and gives no life with it.
        if (Profile.LifeRestoreTimerStarted - time > ClockTolerance)
        {
            Profile.LifeRestoreTimerStarted = GameTime.Current;
            return;
        }

        while (!Profile.HasMaxLives() && time - Profile.LifeRestoreTimerStarted >= RestoreInterval)
        {
            Profile.AddLives(1);
            RecordEvent(new TimedEvent(TimedEventType.LifeRestored));
            Profile.LifeRestoreTimerStarted += RestoreInterval;
            UserDataManager.Instance.SaveProfile();
        }
    }

    public void RecordEvent(TimedEvent timedEvent)
    {
        PendingEvents.Add(timedEvent);
        OnTimedEvent?.Invoke(timedEvent);
    }

    protected override void OnUpdate()
    {
        if (!Profile.HasMaxLives())
            UpdateLivesTimer(GameTime.Current);
    }
}
