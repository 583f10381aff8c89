using Quorvel.Platform.Rendering.Art;
using SkiaSharp;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class PaintingQueueTests
{
    private const int LowestPriority = 19;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public async Task PaintsAFewAtOnceAndTheBackgroundIsBusyUntilTheLastIsDone()
    {
        var queue = new PaintingQueue(2);
        using var release = new ManualResetEventSlim();
        var (now, most) = (0, 0);
        Raster Paint()
        {
            var painting = Interlocked.Increment(ref now);
            InterlockedMax(ref most, painting);
            release.Wait(Patience);
            Interlocked.Decrement(ref now);
            return Tiny();
        }

        var tasks = Enumerable.Range(0, 7).Select(index => queue.Paint(Paint, isFirst: index % 2 == 0)).ToList();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref now) == 2, Patience));
        Assert.Equal(2, queue.Painting);
        release.Set();
        Background.WaitUntilIdle();

        Assert.All(tasks, task => Assert.True(task.IsCompletedSuccessfully));
        Assert.Equal(2, most);
        Assert.Equal(0, queue.Painting);
        foreach (var raster in await Task.WhenAll(tasks))
            raster.Dispose();
    }

    [Fact]
    public async Task AFirstRasterGoesBeforeFinerOnesAndAFailureStaysWithItsOwnPicture()
    {
        var queue = new PaintingQueue(1);
        using var release = new ManualResetEventSlim();
        var order = new List<string>();
        Func<Raster> Named(string name, bool fails = false) =>
            () =>
            {
                lock (order)
                    order.Add(name);
                release.Wait(Patience);
                return fails ? throw new InvalidDataException(name) : Tiny();
            };

        var blocking = queue.Paint(Named("blocking"), isFirst: true);
        var finer = queue.Paint(Named("finer", fails: true), isFirst: false);
        var first = queue.Paint(Named("first"), isFirst: true);
        release.Set();
        Background.WaitUntilIdle();

        Assert.Equal(["blocking", "first", "finer"], order);
        await Assert.ThrowsAsync<InvalidDataException>(() => finer);
        (await first).Dispose();
        (await blocking).Dispose();
    }

    // After a zoom, finer rasters may hold every place that they can take while their threads wait for processors
    // that the frames take; a popup's first raster, which its transition waits for, is painted all the same. The finer
    // one holding its place lets go only once the first raster is painted, so nothing here depends on how fast the
    // machine is: without a kept place the first raster waits behind it, or behind the second finer one.
    [Fact]
    public async Task APlaceIsKeptForFirstRasters()
    {
        var queue = new PaintingQueue(2);
        using var firstPainted = new ManualResetEventSlim();
        var painted = new List<string>();
        var heldUntilFirstPainted = false;
        Raster Noted(string name)
        {
            lock (painted)
                painted.Add(name);
            return Tiny();
        }

        var rasters = await Task.WhenAll(
            queue.Paint(
                () =>
                {
                    heldUntilFirstPainted = firstPainted.Wait(2 * Patience);
                    return Noted("finer");
                },
                isFirst: false
            ),
            queue.Paint(() => Noted("another finer"), isFirst: false),
            queue.Paint(
                () =>
                {
                    var raster = Noted("first");
                    firstPainted.Set();
                    return raster;
                },
                isFirst: true
            )
        );
        Background.WaitUntilIdle();

        Assert.True(heldUntilFirstPainted, "the first raster waited for a finer one");
        Assert.Equal(["first", "finer", "another finer"], painted);
        foreach (var raster in rasters)
            raster.Dispose();
    }

    // A zoom's finer rasters yield the processors to the frames; a picture that shows nothing until its first raster
    // is made is painted just below the main thread, so that the frame's own work goes first where they meet, and
    // still far above the finer ones, even when a finer one's thread is the first to be free. Each priority is counted
    // from the main thread's, whichever thread started the painting.
    [Fact]
    public async Task FirstRastersArePaintedJustBelowTheMainThreadAndFinerOnesFarBelow()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux sets a priority for each thread.");
        var main = MainThreadNiceness();
        // Run as `nice -n 17` or more, the tests leave no room below the main thread for two priorities.
        Assert.SkipWhen(main + 2 >= LowestPriority, "No two priorities are left below the main thread's.");
        var queue = new PaintingQueue(2);
        using var anotherPainted = new ManualResetEventSlim();
        var niceness = new Dictionary<string, int>();
        Func<Raster> Noted(string name, Action? then = null) =>
            () =>
            {
                lock (niceness)
                    niceness[name] = OwnNiceness();
                then?.Invoke();
                return Tiny();
            };

        var rasters = await Task.WhenAll(
            queue.Paint(Noted("first", () => anotherPainted.Wait(Patience)), isFirst: true),
            queue.Paint(Noted("finer"), isFirst: false),
            queue.Paint(Noted("another first", anotherPainted.Set), isFirst: true)
        );
        Background.WaitUntilIdle();

        Assert.Equal(main + 2, niceness["first"]);
        Assert.Equal(main + 2, niceness["another first"]);
        Assert.Equal(Math.Min(LowestPriority, main + 10), niceness["finer"]);
        foreach (var raster in rasters)
            raster.Dispose();
    }

    private static int MainThreadNiceness() => NicenessIn($"/proc/self/task/{Environment.ProcessId}/stat");

    private static int OwnNiceness() => NicenessIn("/proc/thread-self/stat");

    // The nineteenth field of a thread's line in /proc; the name before it, in brackets, may hold spaces.
    private static int NicenessIn(string path)
    {
        var stat = File.ReadAllText(path);
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16]);
    }

    private static Raster Tiny()
    {
        using var bitmap = new SKBitmap(1, 1);
        return new Raster(0, SKImage.FromBitmap(bitmap));
    }

    private static void InterlockedMax(ref int most, int value)
    {
        for (var seen = Volatile.Read(ref most); value > seen; seen = Volatile.Read(ref most))
            Interlocked.CompareExchange(ref most, value, seen);
    }
}
