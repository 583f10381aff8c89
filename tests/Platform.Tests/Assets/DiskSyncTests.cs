/*
 * Checks which outcome DiskSync.SyncAndClose reports, using delegates that answer in place of the
 * system's calls on a made-up descriptor. Each row sets the error of the sync and of the close,
 * and the test compares the closed descriptors and the exception with them.
 */
using System.Runtime.InteropServices;
using Quorvel.Platform.Assets;

namespace Quorvel.Platform.Tests.Assets;

public sealed class DiskSyncTests
{
    private const int Descriptor = 41;
    private const int InputOutputError = 5;
    private const int BadDescriptor = 9;

    /// <summary>
    /// The first failure wins: with 5 from the sync and 9 from the close, the exception names fsync
    /// and carries 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null, 0)]
    [InlineData(InputOutputError, 0, "fsync", InputOutputError)]
    [InlineData(0, InputOutputError, "close", InputOutputError)]
    [InlineData(InputOutputError, BadDescriptor, "fsync", InputOutputError)]
    public void ASyncTakesOnlyWhenItsCloseTakesToo(int syncError, int closeError, string? failedCall, int toldError)
    {
        List<int> closed = [];

        var failure = Record.Exception(() =>
            DiskSync.SyncAndClose(
                Descriptor,
                descriptor => Answer(descriptor, syncError),
                descriptor =>
                {
                    closed.Add(descriptor);
                    return Answer(descriptor, closeError);
                }
            )
        );

        // The descriptor is let go whatever the sync came to.
        Assert.Equal([Descriptor], closed);
        if (failedCall is null)
        {
            Assert.Null(failure);
            return;
        }
        var told = Assert.IsType<IOException>(failure);
        Assert.StartsWith($"{failedCall} failed: ", told.Message, StringComparison.Ordinal);
        Assert.Equal(toldError, told.HResult);
    }

    /// <summary>
    /// Answers as a C call does: 0, or -1 with the error left where the runtime keeps the thread's
    /// last P/Invoke error.
    /// </summary>
    private static int Answer(int descriptor, int error)
    {
        Assert.Equal(Descriptor, descriptor);
        if (error == 0)
            return 0;
        Marshal.SetLastPInvokeError(error);
        return -1;
    }
}
