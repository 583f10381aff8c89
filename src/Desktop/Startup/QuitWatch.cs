namespace Zentor.Desktop.Startup;

/// <summary>
/// Bounds the part of the quit that runs once the window has gone, from <see cref="Start"/> to the end of its use: one
/// that hangs, as behind a service that never gives the main thread back, is ended from another thread, so that no
/// copy out of sight keeps the data folder from the next start.
/// </summary>
/// <param name="hung">Runs on the watch's own thread, once the quit has taken longer than the limit.</param>
internal sealed class QuitWatch(TimeSpan limit, Action hung) : IDisposable
{
    private readonly ManualResetEventSlim _over = new();

    public void Start() =>
        new Thread(() =>
        {
            if (!_over.Wait(limit))
                hung();
        })
        {
            IsBackground = true,
            Name = "Quit watch",
        }.Start();

    public void Dispose() => _over.Set();
}
