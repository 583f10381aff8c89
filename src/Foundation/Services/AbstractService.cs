namespace Quorvel.Services;

/// <summary>A process-wide service, created on first use. Main thread only.</summary>
public abstract class AbstractService<TService>
    where TService : AbstractService<TService>
{
    public static TService Instance => field ??= (TService)Activator.CreateInstance(typeof(TService), nonPublic: true)!;
}
