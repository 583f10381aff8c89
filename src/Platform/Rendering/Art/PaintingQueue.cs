namespace Quorvel.Platform.Rendering.Art;

/// <summary>
/// Paints rasters in the background a few at a time. A place asks for all of its pictures at once, and each one painted
/// holds a surface of its own until the frame takes it in, so painting them all together would hold them all at once.
/// A first raster of a picture goes before the finer ones of pictures that already have something to show. Those are
/// painted on threads that yield to the rest of the game: a zoom has a new raster painted for every picture in view
/// while a stand-in is drawn, and painted at the usual priority they held up the driver's threads filling the frames.
/// </summary>
internal sealed class PaintingQueue(int width)
{
    private readonly object _gate = new();
    private readonly Queue<Job> _first = new();
    private readonly Queue<Job> _finer = new();
    private int _painting;

    /// <summary>How many rasters are being painted now.</summary>
    public int Painting
    {
        get
        {
            lock (_gate)
                return _painting;
        }
    }

    /// <summary>The task ends with the raster, or with the painting's failure.</summary>
    /// <param name="isFirst">Whether nothing of the picture can be shown until it is done.</param>
    public Task<Raster> Paint(Func<Raster> paint, bool isFirst)
    {
        var job = new Job(paint, isFirst);
        lock (_gate)
        {
            if (_painting >= width)
            {
                (isFirst ? _first : _finer).Enqueue(job);
                return job.Done.Task;
            }
            _painting++;
        }
        Start(job);
        return job.Done.Task;
    }

    private void Start(Job job)
    {
        if (job.IsFirst)
            Background.Run(() => Work(job));
        else
            Background.RunYielding(() => Work(job));
    }

    // The next job starts before this one's work is over, so the background never looks idle while jobs wait; one of
    // the other kind is handed to its own threads, in the place that this one leaves.
    private void Work(Job job)
    {
        for (var next = job; next is not null; )
        {
            next.Run();
            Job? following;
            lock (_gate)
            {
                if (!_first.TryDequeue(out following) && !_finer.TryDequeue(out following))
                    _painting--;
            }
            if (following is not null && following.IsFirst != next.IsFirst)
            {
                Start(following);
                return;
            }
            next = following;
        }
    }

    private sealed class Job(Func<Raster> paint, bool isFirst)
    {
        public bool IsFirst => isFirst;

        // As with any background work: away from the main thread, whoever awaits would go on inside the painting.
        public TaskCompletionSource<Raster> Done { get; } =
            new(
                SynchronizationContext.Current is MainThreadContext
                    ? TaskCreationOptions.None
                    : TaskCreationOptions.RunContinuationsAsynchronously
            );

        public void Run()
        {
            try
            {
                Done.SetResult(paint());
            }
            catch (Exception exception)
            {
                Done.SetException(exception);
            }
        }
    }
}
