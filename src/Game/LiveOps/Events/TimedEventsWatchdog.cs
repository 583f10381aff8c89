using Quorvel.Platform.Scenes;

namespace Zentor.LiveOps.Events;

/// <summary>Polls the timers that run on the game clock, in every scene.</summary>
public sealed class TimedEventsWatchdog : Component;
