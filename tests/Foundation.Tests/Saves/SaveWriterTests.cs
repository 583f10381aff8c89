/*
 * Checks that SaveWriter runs its writes in order and off the caller's thread, and that a failure
 * stays with its own write. Held queues a write that blocks on _release, so that whatever a test
 * saves next piles up behind it. The test looks at the state while the line is blocked, sets
 * _release, waits for the writer and then reads the disk.
 */
using Quorvel.Platform.Assets;
using Quorvel.Saves;

namespace Quorvel.Tests.Saves;

/// <summary>
/// IDisposable is listed again so that a call through the interface reaches the new Dispose below.
/// Without it the base's would run, and a held write would stay blocked.
/// </summary>
public sealed class SaveWriterTests : SaveTest, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly SaveWriter _writer = new();
    private readonly ManualResetEventSlim _release = new();

    // A test that fails while a write is held must not leave it holding the background's work.
    public new void Dispose()
    {
        _release.Set();
        Assert.True(_writer.WaitUntilWritten(Patience));
        // The event goes only after the wait, as a held write may be using it until then.
        _release.Dispose();
        base.Dispose();
    }

    private long Held() =>
        _writer.Add(
            "held",
            _ =>
            {
                _release.Wait();
                return WriteOutcome.Took;
            }
        );

    [Fact]
    public void ASaveInTheBackgroundKeepsTheObjectAsItWasAndIsWrittenAfterTheWritesBeforeIt()
    {
        var file = new SaveFile<Wallet>(MainPath) { SaveBackup = true, Writer = _writer };
        var held = Held();
        file.Replace(new Wallet(1), raiseEvent: false, save: false);

        var mark = file.SaveInBackground();
        file.Replace(new Wallet(2), raiseEvent: false, save: false);

        // Marks go up by one for each write added, so this save stands directly behind the held
        // one.
        Assert.Equal(held + 1, mark);
        Assert.False(_writer.IsWritten(mark));
        Assert.False(File.Exists(MainPath));
        Assert.Null(file.LastSaveTook);

        _release.Set();

        Assert.True(_writer.WaitUntilWritten(Patience));
        Assert.True(_writer.IsWritten(mark));
        Assert.True(file.LastSaveTook);
        Assert.Equal(new Wallet(1), LoadAfresh());
        // With the main file gone, only the backup can supply Wallet(1).
        File.Delete(MainPath);
        Assert.Equal(new Wallet(1), LoadAfresh());
    }

    // A removal that went first would see the older save land after it and bring the file back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ASaveOrARemovalMadeAtOnceWaitsForTheOlderWritesRatherThanBeingOvertaken(bool removes)
    {
        var file = new SaveFile<Wallet>(MainPath) { Writer = _writer };
        Held();
        file.Replace(new Wallet(1), raiseEvent: false, save: false);
        file.SaveInBackground();

        var cancellation = TestContext.Current.CancellationToken;
        // Replace saves at once here and so blocks behind the held write. It needs a thread of its
        // own, or the test could never reach the release.
        var later = Task.Run(() => file.Replace(removes ? null : new Wallet(2)), cancellation);

        var first = await Task.WhenAny(later, Task.Delay(TimeSpan.FromMilliseconds(100), cancellation));
        Assert.NotSame(later, first);
        _release.Set();
        await later.WaitAsync(Patience, cancellation);
        Assert.Equal(removes ? null : new Wallet(2), LoadAfresh());
        Assert.Equal(removes, !File.Exists(MainPath));
    }

    [Fact]
    public void AFailedWriteIsToldAndTheWritesAfterItStillRun()
    {
        var failing = new SaveFile<Wallet>(MainPath) { Disk = new FailingDisk(0), Writer = _writer };
        var sound = new SaveFile<Wallet>(MainPath + ".other") { Writer = _writer };
        failing.Replace(new Wallet(1), raiseEvent: false, save: false);
        sound.Replace(new Wallet(3), raiseEvent: false, save: false);

        _writer.Add("throws", _ => throw new InvalidOperationException("A write that throws."));
        failing.SaveInBackground();
        var mark = sound.SaveInBackground();

        // A write counts as written once it has run, even if it threw or failed, so the wait
        // succeeds although only the sound file was stored.
        Assert.True(_writer.WaitUntilWritten(Patience));
        Assert.True(_writer.IsWritten(mark));
        Assert.False(failing.LastSaveTook);
        Assert.True(sound.LastSaveTook);
        Assert.True(Log.Contains("A write that throws."));
        Assert.True(Log.Contains("The disk is full."));
        Assert.False(File.Exists(MainPath));
    }
}
