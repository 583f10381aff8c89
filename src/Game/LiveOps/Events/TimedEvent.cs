namespace Zentor.LiveOps.Events;

/// <summary>Something that the <see cref="TimedEventsWatchdog"/> saw fall due.</summary>
public readonly record struct TimedEvent(TimedEventType Type);
