namespace Zentor.LiveOps.Events;

/// <summary>What can happen through the passing of time alone.</summary>
public enum TimedEventType
{
    LifeRestored,
}
