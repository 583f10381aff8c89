namespace Zentor.Autoplay.Outside;

/// <summary>
/// Fills the file system of a folder a random moment after it is made, as a disk runs full while the game plays, and
/// frees it again a few seconds later; a disposal frees it at once.
/// </summary>
internal sealed class DiskFiller : IDisposable
{
    /// <summary>What the system says of a write that found the disk full.</summary>
    public const string FullDisk = "No space left on device";

    private const int LongestMillisecondsBefore = 8_000;
    private const int ShortestMillisecondsFull = 1_000;
    private const int LongestMillisecondsFull = 10_000;

    /// <summary>Large pieces fill it fast; a page's worth leaves no page that a new file could take.</summary>
    private static readonly int[] PieceSizes = [1 << 20, 1 << 16, 1 << 12];

    private readonly string _ballast;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _run;
    private readonly int _before;
    private readonly int _full;

    public DiskFiller(string folder, Random random)
    {
        _ballast = Path.Combine(folder, "ballast");
        (_before, _full) = (
            random.Next(LongestMillisecondsBefore),
            ShortestMillisecondsFull + random.Next(LongestMillisecondsFull - ShortestMillisecondsFull)
        );
        _run = Task.Run(FillAndFree);
    }

    /// <summary>Whether the disk has begun to fill.</summary>
    public bool HasFilled { get; private set; }

    public override string ToString() =>
        HasFilled ? $"the disk full from {_before} ms for {_full} ms" : "the disk never full";

    public void Dispose()
    {
        _stop.Cancel();
        try
        {
            _run.Wait();
        }
        catch (AggregateException stopped) when (stopped.InnerException is TaskCanceledException) { }
        File.Delete(_ballast);
        _stop.Dispose();
    }

    private async Task FillAndFree()
    {
        await Task.Delay(_before, _stop.Token);
        HasFilled = true;
        using (var stream = new FileStream(_ballast, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            foreach (var size in PieceSizes)
            {
                var piece = new byte[size];
                try
                {
                    while (!_stop.IsCancellationRequested)
                        stream.Write(piece);
                }
                catch (IOException) { }
            }
        await Task.Delay(_full, _stop.Token);
        File.Delete(_ballast);
    }
}
