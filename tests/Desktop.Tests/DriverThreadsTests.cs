/*
 * Parks threads under chosen names, lowers the driver's filling threads once, then compares each
 * thread's niceness with what it was before, the calling thread's included.
 */
using Quorvel.Platform;
using Zentor.Desktop.Windowing;

namespace Zentor.Desktop.Tests;

public sealed class DriverThreadsTests
{
    // The software driver's filling threads go a few steps below the game's; no other thread of the process moves.
    [Fact]
    public void OnlyTheDriversFillingThreadsAreLowered()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux sets a priority for each thread.");
        string[] fill = ["llvmpipe-0", "llvmpipe-13"];
        // Near misses: the bare name without a number, the name with a letter ahead of it, and an
        // unrelated one, so a looser match would change their niceness or the count returned.
        string[] others = ["llvmpipe", "xllvmpipe-1", "Yielding worker"];
        var threads = new List<ParkedThread>();
        try
        {
            threads.AddRange(fill.Concat(others).Select(name => new ParkedThread(name)));
            var before = threads.ToDictionary(parked => parked.Name, parked => parked.Niceness);
            var own = ParkedThread.NicenessOf(ThreadPriorities.CurrentThreadId);

            Assert.Equal(fill.Length, DriverThreads.LowerFill());

            var after = threads.ToDictionary(parked => parked.Name, parked => parked.Niceness);
            // A higher niceness means a lower priority, so the steps are added, and the sum stops
            // at Lowest for a thread that began close to it.
            Assert.All(
                fill,
                name =>
                    Assert.Equal(
                        Math.Min(ThreadPriorities.Lowest, before[name] + DriverThreads.StepsLower),
                        after[name]
                    )
            );
            Assert.All(others, name => Assert.Equal(before[name], after[name]));
            Assert.Equal(own, ParkedThread.NicenessOf(ThreadPriorities.CurrentThreadId));
        }
        finally
        {
            foreach (var parked in threads)
                parked.Dispose();
        }
    }
}
