using Zentor.PlayerData.Clock;

namespace Zentor.PlayerData.Profiles;

public sealed partial class Profile
{
    public bool HasInfinityLives() => GameTime.Current < InfinityLivesEndsTime;

    public bool HasMaxLives() => Lives == MaxLives;

    public bool EnoughLives(int count) => Lives >= count || HasInfinityLives();

    public bool CanPlayLevel() => EnoughLives(1);

    /// <returns>Whether the number of lives changed.</returns>
    public bool AddLives(int count) => (count >= 0 || !HasInfinityLives()) && TrySetLives(Lives + count);

    /// <returns>Whether the number of lives changed.</returns>
    public bool RemoveLives(int count)
    {
        if (HasInfinityLives())
            return false;

        // Below the maximum a life is already on its way, and losing another must not set it back.
        if (HasMaxLives())
            LifeRestoreTimerStarted = GameTime.Current;
        return TrySetLives(Lives - count);
    }

    public bool TryRefillLives() => Lives < MaxLives && TrySetLives(MaxLives);

    public void AddInfinityLivesDuration(TimeSpan duration)
    {
        InfinityLivesEndsTime = (HasInfinityLives() ? InfinityLivesEndsTime : GameTime.Current) + duration;
        TryRefillLives();
    }

    public void SetInfinityLivesUntil(DateTime time)
    {
        InfinityLivesEndsTime = time;
        if (HasInfinityLives())
            TryRefillLives();
    }

    private bool TrySetLives(int wanted)
    {
        var before = Lives;
        Lives = Math.Clamp(wanted, 0, MaxLives);
        return Lives != before;
    }
}
