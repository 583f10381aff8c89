namespace Quorvel.Platform.Tweens;

/// <summary>How a tween goes from one loop into the next.</summary>
public enum LoopType
{
    /// <summary>Jumps back to its start.</summary>
    Restart,

    /// <summary>Plays every second loop backwards.</summary>
    Yoyo,

    /// <summary>Goes on from where it ended.</summary>
    Incremental,
}
