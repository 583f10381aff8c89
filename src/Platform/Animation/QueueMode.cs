namespace Quorvel.Platform.Animation;

/// <summary>When a queued play starts.</summary>
public enum QueueMode
{
    CompleteOthers = 0,
    PlayNow = 2,
}
