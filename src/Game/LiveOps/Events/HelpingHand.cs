using Quorvel.Utilities;
using Zentor.PlayerData.Clock;
using Zentor.PlayerData.Records;

namespace Zentor.LiveOps.Events;

/// <summary>
/// A daily task of the coin-paid town: in a window of the day a townsperson asks for pieces collected in levels. Points
/// count once a level is won; the full target brings a reward on the next visit to the town, and the next task comes in
/// the next day's window. All its times are the game clock's.
/// </summary>
public sealed class HelpingHand : LiveFeature<HelpingHand, HelpingHandConfig>
{
    public const string ConsumptionContext = "helping_hand";

    private int _nextTask = -1;

    private static DateTime Now => GameTime.Current;

    public bool IsAvailable() => Initialized && Config.CanActivate();

    /// <summary>A task lapses as its window closes, rather than at midnight, so that no icon counts down from nothing.</summary>
    public bool IsActive(HelpingHandState state) =>
        Initialized && InWindow(Now) && InWindow(state.ActivationTime) && !InWindow(state.RewardGivenTime);

    public bool NeedToGiveReward(HelpingHandState state) =>
        Initialized && GetTask(state) is { } task && state.Value >= task.Target;

    public bool NeedToActivate(HelpingHandState state) =>
        Initialized
        && Config.CanActivate()
        && !IsActive(state)
        && !NeedToGiveReward(state)
        && InWindow(Now)
        && !InWindow(state.RewardGivenTime);

    public HelpingHandTask? GetTask(HelpingHandState state) => GetTask(state.Task);

    /// <summary>An index past either end gives the nearest task, so a shorter list of tasks keeps a saved one going.</summary>
    public HelpingHandTask? GetTask(int index) =>
        Initialized && Config.Tasks.Count > 0 ? Config.Tasks[Math.Clamp(index, 0, Config.Tasks.Count - 1)] : null;

    public DateTime GetEndTime(HelpingHandState state) =>
        Initialized ? Config.EndTime.GetTimeUTC(IsActive(state) ? state.ActivationTime : Now) : default;

    public DateTime GetNextStartTime(HelpingHandState state)
    {
        if (!Initialized)
            return default;
        return InWindow(state.ActivationTime)
            ? Config.StartTime.GetTimeUTC(state.ActivationTime.AddHours(24))
            : Config.StartTime.GetTimeUTC(Now);
    }

    /// <summary>Starts a task other than yesterday's and than one in the building that the player is restoring, when one is.</summary>
    public void Activate(ref HelpingHandState state, string? currentLocation)
    {
        if (!Initialized || !Config.CanActivate())
            return;
        var neverActivated = state.ActivationTime == default;
        var previous = state.Task;
        var candidates = Enumerable
            .Range(0, Config.Tasks.Count)
            .Where(index => (neverActivated || index != previous) && Config.Tasks[index].Location != currentLocation)
            .ToList();
        if (candidates.Count == 0)
            candidates.Add(0);

        state.ActivationTime = Now;
        state.Task = _nextTask != -1 ? _nextTask : candidates.Random();
        state.Value = 0;
        _nextTask = -1;
    }

    /// <summary>Forces the task of the next activation.</summary>
    public void SetNextTask(int task) => _nextTask = task;

    public static void AddScore(ref HelpingHandState state, int score) => state.Value += score;

    public static void OnRewardGiven(ref HelpingHandState state) => (state.Value, state.RewardGivenTime) = (0, Now);

    /// <summary>Whether a moment lies in the window of today, as the game clock has it now.</summary>
    private bool InWindow(DateTime time)
    {
        var now = Now;
        return time >= Config.StartTime.GetTimeUTC(now) && time < Config.EndTime.GetTimeUTC(now);
    }
}
