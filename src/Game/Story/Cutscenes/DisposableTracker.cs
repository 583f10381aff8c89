namespace Zentor.Story.Cutscenes;

/// <summary>Disposes, all at once, whatever was handed to it and is still alive; it keeps nothing alive itself.</summary>
public sealed class DisposableTracker : IDisposable
{
    private readonly List<WeakReference<IDisposable>> _tracked = [];
    private bool _disposed;

    public void Track(IDisposable disposable)
    {
        if (_disposed)
            throw new ObjectDisposedException(nameof(DisposableTracker));
        _tracked.Add(new WeakReference<IDisposable>(disposable));
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        foreach (var reference in _tracked)
        {
            if (reference.TryGetTarget(out var disposable))
            {
                disposable.Dispose();
                reference.SetTarget(null!);
            }
        }
        _tracked.Clear();
        _disposed = true;
    }
}
