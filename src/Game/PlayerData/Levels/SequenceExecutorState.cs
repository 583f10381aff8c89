namespace Zentor.PlayerData.Levels;

/// <summary>What the location sequence remembers from one run to the next.</summary>
public sealed class SequenceExecutorState
{
    /// <summary>The win streak for which the return after a win has been handled.</summary>
    public int LastHandledWinStreak { get; set; }
}
