namespace Quorvel.Platform.Rendering.Art;

/// <summary>
/// Paints rasters in the background a few at a time. A place asks for all of its pictures at once, and each one painted
/// holds a surface of its own until the frame takes it in, so painting them all together would hold them all at once.
/// A finer raster of a picture that already has something to show is painted on threads that yield to the rest of the
/// game: a zoom has a new raster painted for every picture in view while a stand-in is drawn, and painted at the usual
/// priority they held up the driver's threads filling the frames. Those never take the last place, so a first raster,
/// which a frame or a transition may wait for, always finds one: a finer one painted at a low priority on a busy
/// machine may take many frames.
/// </summary>
internal sealed class PaintingQueue(int width)
{
    private readonly object _gate = new();
    private readonly Queue<Job> _first = new();
    private readonly Queue<Job> _finer = new();
    private int _firstPainting;
    private int _finerPainting;

    /// <summary>How many rasters are being painted now.</summary>
    public int Painting
    {
        get
        {
            lock (_gate)
                return _firstPainting + _finerPainting;
        }
    }

    /// <summary>The task ends with the raster, or with the painting's failure.</summary>
    /// <param name="isFirst">Whether nothing of the picture can be shown until it is done.</param>
    public Task<Raster> Paint(Func<Raster> paint, bool isFirst)
    {
        var job = new Job(paint, isFirst);
        lock (_gate)
        {
            var waiting = isFirst ? _first : _finer;
            if (waiting.Count > 0 || !HasRoomFor(isFirst))
            {
                waiting.Enqueue(job);
                return job.Done.Task;
            }
            Count(job, 1);
        }
        Start(job);
        return job.Done.Task;
    }

    // One place is kept for first rasters, unless there is only one.
    private bool HasRoomFor(bool isFirst) =>
        _firstPainting + _finerPainting < width && (isFirst || _finerPainting < Math.Max(1, width - 1));

    private void Count(Job job, int change)
    {
        if (job.IsFirst)
            _firstPainting += change;
        else
            _finerPainting += change;
    }

    private void Start(Job job)
    {
        if (job.IsFirst)
            Background.Run(() => Work(job));
        else
            Background.RunYielding(() => Work(job));
    }

    // The jobs that may start once this one is done are started before its work is over, so the background never
    // looks idle while jobs wait. This thread goes on with one of its own kind; the others go to their own threads.
    private void Work(Job job)
    {
        for (var next = job; next is not null; )
        {
            next.Run();
            Job? following = null;
            List<Job>? others = null;
            lock (_gate)
            {
                Count(next, -1);
                foreach (var waiting in (ReadOnlySpan<Queue<Job>>)[_first, _finer])
                {
                    while (waiting.TryPeek(out var candidate) && HasRoomFor(candidate.IsFirst))
                    {
                        waiting.Dequeue();
                        Count(candidate, 1);
                        if (following is null && candidate.IsFirst == next.IsFirst)
                            following = candidate;
                        else
                            (others ??= []).Add(candidate);
                    }
                }
            }
            if (others is not null)
            {
                foreach (var other in others)
                    Start(other);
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
