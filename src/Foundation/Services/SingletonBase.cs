namespace Quorvel.Services;

/// <summary>A process-wide plain object, created once on first use from any thread.</summary>
public abstract class SingletonBase<T>
    where T : SingletonBase<T>
{
    private static readonly Lazy<T> LazyInstance = new(CreateInstance);

    public static T Instance => LazyInstance.Value;

    private static T CreateInstance() => (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
}
