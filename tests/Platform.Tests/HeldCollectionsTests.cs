namespace Quorvel.Platform.Tests;

public sealed class HeldCollectionsTests
{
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
}
