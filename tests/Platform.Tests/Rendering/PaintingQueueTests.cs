using System.Globalization;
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

    // A zoom's finer rasters yield the processors to the frames, while a picture that shows nothing until its first
    // raster is made is painted at the game's own priority, even when a finer one's thread is the first to be free.
    [Fact]
    public async Task FinerRastersArePaintedAtALowerPriorityThanFirstOnes()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux sets a priority for each thread.");
        // Run as `nice -n 19`, the tests already have the lowest priority there is.
        Assert.SkipWhen(OwnNiceness() == LowestPriority, "Nothing is lower than the priority that the tests run at.");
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

        var own = OwnNiceness();
        Assert.Equal(own, niceness["first"]);
        Assert.Equal(own, niceness["another first"]);
        Assert.True(niceness["finer"] > own, $"{niceness["finer"]} against {own}");
        foreach (var raster in rasters)
            raster.Dispose();
    }

    // The nineteenth field of the thread's own line in /proc; the name before it, in brackets, may hold spaces.
    private static int OwnNiceness()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16], CultureInfo.InvariantCulture);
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
