using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Quorvel.Platform.Text;

/// <summary>
/// A snapshot to be painted on the thread pool, with a paint of its own. The painter's thread paints it itself if no
/// thread of the pool has begun on it by the time it is wanted, so it never waits for work that has not started.
/// </summary>
internal sealed class SnapshotJob : IThreadPoolWorkItem
{
    private readonly Lock _gate = new();
    private Func<SKPaint, TextSnapshot>? _paint;
    private TextSnapshot? _snapshot;
    private ExceptionDispatchInfo? _failure;

    private SnapshotJob(float scale, Func<SKPaint, TextSnapshot> paint) => (Scale, _paint) = (scale, paint);

    /// <summary>The scale that the snapshot is painted at, as <see cref="TextSnapshot.ScaleFor"/> gives it.</summary>
    public float Scale { get; }

    /// <summary>Whether a thread of the pool painted it, rather than the one that took it.</summary>
    public bool PaintedAhead { get; private set; }

    public static SnapshotJob Start(float scale, Func<SKPaint, TextSnapshot> paint)
    {
        var job = new SnapshotJob(scale, paint);
        ThreadPool.UnsafeQueueUserWorkItem(job, preferLocal: false);
        return job;
    }

    /// <summary>The snapshot: painted here if no other thread has begun on it, waited for otherwise.</summary>
    public TextSnapshot Take()
    {
        lock (_gate)
        {
            Paint(ahead: false);
            _failure?.Throw();
            var snapshot = _snapshot!;
            _snapshot = null;
            return snapshot;
        }
    }

    /// <summary>Waits for the painting if it has begun, so that what it reads may change, and frees what it made.</summary>
    public void Drop()
    {
        lock (_gate)
        {
            _paint = null;
            _snapshot?.Dispose();
            _snapshot = null;
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        lock (_gate)
            Paint(ahead: true);
    }

    private void Paint(bool ahead)
    {
        if (_paint is not { } paint)
            return;
        _paint = null;
        try
        {
            using var own = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            (_snapshot, PaintedAhead) = (paint(own), ahead);
        }
        catch (Exception exception)
        {
            _failure = ExceptionDispatchInfo.Capture(exception);
        }
    }
}
