/*
 * Lowers a parked thread's priority and checks that its niceness rises by the steps asked up to a
 * cap, that the calling thread keeps its own, and that an id naming no thread is refused.
 */
namespace Quorvel.Platform.Tests;

public sealed class ThreadPrioritiesTests
{
    // Lowered by so many steps from where the thread stood, and never past the lowest, which the system would refuse.
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(40)]
    public void AThreadIsLoweredBySoManyStepsAndNoLowerThanTheLowest(int steps)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux sets a priority for each thread.");
        using var parked = new ParkedThread("Lowered");
        var before = parked.Niceness;
        var own = ParkedThread.NicenessOf(ThreadPriorities.CurrentThreadId);

        Assert.True(ThreadPriorities.Lower(parked.Id, steps));

        // A higher niceness is a lower priority, so steps are added. Linux runs from -20 to 19, so
        // 40 steps meet the cap from any start.
        Assert.Equal(Math.Min(ThreadPriorities.Lowest, before + steps), parked.Niceness);
        Assert.Equal(parked.Niceness, ThreadPriorities.Of(parked.Id));
        Assert.Equal(own, ParkedThread.NicenessOf(ThreadPriorities.CurrentThreadId));
    }

    [Fact]
    public void AThreadThatIsNotThereIsNotLowered()
    {
        Assert.False(ThreadPriorities.Lower(0, 3));
        Assert.False(ThreadPriorities.Lower(int.MaxValue, 3));
        Assert.Null(ThreadPriorities.Of(int.MaxValue));
    }
}
