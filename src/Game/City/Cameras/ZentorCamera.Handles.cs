using System.Runtime.CompilerServices;

namespace Zentor.City.Cameras;

public sealed partial class ZentorCamera
{
    private readonly HashSet<ExternalControlHandle> _handles = [];

    public bool ControlledExternally => _handles.Count > 0;

    /// <param name="cancellable">Whether the player can take the camera back by moving it.</param>
    public ExternalControlHandle GetExternalControlHandle(
        bool cancellable = false,
        [CallerMemberName] string caller = ""
    )
    {
        // A script the player cannot cancel puts the camera where it wants it, and leaves it there: what is left of a
        // fling ends here, or it would carry the town off once the script was over. A glide still cancels a move
        // that the player may cancel, as a drag does.
        if (!cancellable)
            _glide.Stop();
        var handle = new ExternalControlHandle(cancellable, caller);
        handle.Disposing += disposed => _handles.Remove(disposed);
        _handles.Add(handle);
        return handle;
    }

    public void DisposeAllExternalHandlers()
    {
        foreach (var handle in _handles.ToArray())
            handle.Dispose();
    }

    /// <summary>A script's claim on the camera, which stays where the script puts it until this is disposed.</summary>
    public sealed class ExternalControlHandle(bool cancellable, string descriptor) : IDisposable
    {
        private bool _disposed;

        public event Action<ExternalControlHandle>? Disposing;

        public bool Cancellable => cancellable;

        public void Dispose()
        {
            if (_disposed)
                return;
            _disposed = true;
            Disposing?.Invoke(this);
        }

        public override string ToString() => $"{descriptor}, cancellable: {cancellable}";
    }
}
