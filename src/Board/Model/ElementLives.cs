namespace Zentor.Board.Model;

/// <summary>
/// The lives of an element or blocker. A turn is resolved at once but shown over time, so the counter also remembers
/// what it was at each moment of the turn.
/// </summary>
public sealed class ElementLives
{
    private readonly Dictionary<float, int> liveTimings = [];

    /// <summary>The lives after every change so far. Setting it leaves the timeline alone.</summary>
    public int Lives { get; set; }

    public void SetLives(int lives)
    {
        Lives = lives;
        ResetLiveTimings(0f);
    }

    public void ResetLiveTimings(float delay)
    {
        liveTimings.Clear();
        liveTimings[delay] = Lives;
    }

    public void DecreaseLiveAt(float timing) => liveTimings[timing] = Lives = Math.Max(Lives - 1, 0);

    public void IncreaseLivesAt(float timing) => liveTimings[timing] = ++Lives;

    /// <summary>
    /// The fewest lives seen up to a moment, or the most when <paramref name="inc"/> says that they grow. Before the
    /// first entry, that is the current lives and 0.
    /// </summary>
    public int GetLivesAtTiming(float timing, bool inc = false)
    {
        int? fewest = null;
        var most = 0;
        foreach (var (time, lives) in liveTimings)
        {
            if (time > timing)
                continue;
            fewest = Math.Min(fewest ?? lives, lives);
            most = Math.Max(most, lives);
        }
        return inc ? most : fewest ?? Lives;
    }
}
