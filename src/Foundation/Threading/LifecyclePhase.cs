namespace Quorvel.Threading;

/// <summary>The phases of a frame that asynchronous code can wait for.</summary>
public enum LifecyclePhase
{
    Update = 0,
    PhysicsStep = 1,
    LateStep = 2,
}
