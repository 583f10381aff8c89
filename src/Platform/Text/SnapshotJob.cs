using System.Collections.Concurrent;
using Quorvel.Platform.Numerics;
using SkiaSharp;

namespace Quorvel.Platform.Text;

/// <summary>
/// A snapshot to be painted on the thread pool, with a paint of its own. Whichever thread claims it first paints it: a
/// thread of the pool, or the painter's if it wants the snapshot before any has begun on it, so that neither waits for
/// work that the other has not started. Only so many are painted on the pool at once, so that a popup's texts cannot
/// crowd the game's other work off the machine; the rest wait their turn.
/// </summary>
internal sealed class SnapshotJob
{
    private static readonly int PoolPainters = Math.Max(1, Environment.ProcessorCount / 2);
    private static readonly ConcurrentQueue<SnapshotJob> _waiting = new();
    private static readonly IThreadPoolWorkItem _poolPainter = new PoolPainter();
    private static int _poolPainting;

    // Held by a thread of the pool while it paints, so that the painter's thread can wait for it.
    private readonly Lock _gate = new();
    private readonly Func<SKPaint, TextSnapshot> _paint;
    private readonly (TextStyle Style, Color Color) _look;
    private int _claimed;
    private TextSnapshot? _snapshot;
    private Exception? _failure;

    private SnapshotJob(float scale, TextStyle style, Color color, Func<SKPaint, TextSnapshot> paint) =>
        (Scale, _look, _paint) = (scale, (style, color), paint);

    /// <summary>The scale that the snapshot is painted at, as <see cref="TextSnapshot.ScaleFor"/> gives it.</summary>
    public float Scale { get; }

    /// <summary>Whether a thread of the pool painted it, rather than the one that took it.</summary>
    public bool PaintedAhead { get; private set; }

    public static SnapshotJob Start(float scale, TextStyle style, Color color, Func<SKPaint, TextSnapshot> paint)
    {
        var job = new SnapshotJob(scale, style, color, paint);
        _waiting.Enqueue(job);
        if (AddPoolPainter())
            ThreadPool.UnsafeQueueUserWorkItem(_poolPainter, preferLocal: false);
        return job;
    }

    /// <summary>Whether it paints the snapshot that a text drawn with this look wants at this snapshot scale.</summary>
    public bool Suits(float scale, TextStyle style, Color color) => Scale == scale && _look == (style, color);

    /// <summary>
    /// The snapshot: painted here if no thread of the pool has begun on it, waited for otherwise. If its painting
    /// failed on the pool, that is logged and there is none, and the text is to be painted where it is drawn.
    /// </summary>
    public TextSnapshot? Take()
    {
        if (Claim())
        {
            using var own = NewPaint();
            return _paint(own);
        }
        lock (_gate)
        {
            if (_failure is { } failure)
                EngineLog.Exception(failure);
            (var snapshot, _snapshot) = (_snapshot, null);
            return snapshot;
        }
    }

    /// <summary>Waits for the painting if it has begun, so that what it reads may change, and frees what it made.</summary>
    public void Drop()
    {
        if (Claim())
            return;
        lock (_gate)
        {
            if (_failure is { } failure)
                EngineLog.Exception(failure);
            _snapshot?.Dispose();
            _snapshot = null;
        }
    }

    private bool Claim() => Interlocked.Exchange(ref _claimed, 1) == 0;

    private static SKPaint NewPaint() => new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    private void PaintOnPool()
    {
        lock (_gate)
        {
            if (!Claim())
                return;
            try
            {
                using var own = NewPaint();
                (_snapshot, PaintedAhead) = (_paint(own), true);
            }
            catch (Exception exception)
            {
                _failure = exception;
            }
        }
    }

    // Counts a painter in only below the cap, so that the count never stands over it, even for a moment: a painter
    // leaving as another is refused then still sees room to look once more.
    private static bool AddPoolPainter()
    {
        var painting = Volatile.Read(ref _poolPainting);
        while (painting < PoolPainters)
        {
            var seen = Interlocked.CompareExchange(ref _poolPainting, painting + 1, painting);
            if (seen == painting)
                return true;
            painting = seen;
        }
        return false;
    }

    // Paints the waiting jobs one after another. Leaving, it looks once more, so that a job started as it left, when
    // all the painters were still at work, is not left without one.
    private sealed class PoolPainter : IThreadPoolWorkItem
    {
        public void Execute()
        {
            do
            {
                while (_waiting.TryDequeue(out var job))
                    job.PaintOnPool();
                Interlocked.Decrement(ref _poolPainting);
            } while (!_waiting.IsEmpty && AddPoolPainter());
        }
    }
}
