namespace Quorvel.Platform.Tests;

/// <summary>A hold is the whole process's, so these run alone.</summary>
[Collection(nameof(HeldCollectionsTests))]
[CollectionDefinition(nameof(HeldCollectionsTests), DisableParallelization = true)]
public sealed class HeldCollectionsTests
{
    // Never read: a field the allocations go to cannot be optimised away, as a local might be.
    private static object? _kept;

    [Fact]
    public void AHoldThatRanOutIsLetGoWithoutComplaint()
    {
        Assert.True(HeldCollections.Hold(16 << 20));
        try
        {
            // Past the hold's size the collector takes over, as a start that allocates more than it was given would.
            for (var made = 0; made < 48 << 20; made += 1 << 10)
                _kept = new byte[1 << 10];

            Assert.False(HeldCollections.IsHeld);
            HeldCollections.Release();
            Assert.True(HeldCollections.Hold(16 << 20));
        }
        finally
        {
            HeldCollections.Release();
            _kept = null;
        }
        Assert.False(HeldCollections.IsHeld);
    }

    [Fact]
    public void AHoldEndedWhileItStandsLeavesWhatItHeldUncollected()
    {
        Assert.True(HeldCollections.Hold(16 << 20));
        var collections = GC.CollectionCount(0);
        for (var made = 0; made < 4 << 20; made += 1 << 10)
            _kept = new byte[1 << 10];
        _kept = null;

        Assert.True(HeldCollections.End());
        Assert.Equal(collections, GC.CollectionCount(0));
        Assert.False(HeldCollections.IsHeld);
        Assert.False(HeldCollections.End());
    }
}
