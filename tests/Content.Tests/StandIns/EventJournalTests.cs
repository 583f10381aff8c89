using System.Runtime.InteropServices;
using Newtonsoft.Json.Linq;
using Quorvel.Platform;
using Zentor.StandIns.Analytics;

namespace Zentor.Content.Tests.StandIns;

/// <summary>
/// What the analytics stand-in keeps in memory once its events are in the file (nothing), and what it keeps of a batch
/// that could not be written (all of it, for the next write).
/// </summary>
[Collection(nameof(TheCollector))]
public sealed class EventJournalTests : IDisposable
{
    // Fewer than the queue takes in one block of its own, which it lets go whole once it is full.
    private const int Events = 30;

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void EventsWrittenOutAreLetGo()
    {
        using var game = new HeadlessGame(new HeadlessOptions { DataPath = _folder.Combine("zentor") });
        var journal = new EventJournal("metrics");
        // Each event is written out as soon as it is sent, as a long session's are over its hours.
        journal.Start("1", uploadIntervalSeconds: 0f);
        // Each line is 2 MB in memory, so that what the journal would keep stands far above whatever else the process
        // happens to be holding between the two counts.
        var text = new string('x', 1 << 20);
        void Send(int count)
        {
            for (var sent = 0; sent < count; sent++)
            {
                journal.LogEvent("played", [("text", text)]);
                Background.WaitUntilIdle();
            }
        }

        Send(1);
        var before = GC.GetTotalMemory(forceFullCollection: true);
        Send(Events);
        var kept = GC.GetTotalMemory(forceFullCollection: true) - before;

        Assert.Equal(Events + 1, File.ReadLines(journal.FilePath).Count());
        // The lines sent come to 60 MB; keeping even eight of them would show.
        Assert.InRange(kept, long.MinValue, 16 << 20);
    }

    // A folder where the file should be refuses every write to it, and a pipe there is not waited on.
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void ABatchThatCouldNotBeWrittenIsWrittenWithTheNextOnceAndInOrder(string obstacle)
    {
        using var game = new HeadlessGame(new HeadlessOptions { DataPath = _folder.Combine("zentor") });
        var journal = new EventJournal("metrics");
        journal.Start("1", uploadIntervalSeconds: 0f);
        Directory.CreateDirectory(Path.GetDirectoryName(journal.FilePath)!);
        if (obstacle == "folder")
            Directory.CreateDirectory(journal.FilePath);
        else
        {
            Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes are made so on Linux.");
            Assert.Equal(0, MakePipe(journal.FilePath, Convert.ToUInt32("600", 8)));
        }
        journal.LogEvent("played", [("n", 1)]);
        journal.LogEvent("played", [("n", 2)]);
        Settle(journal.FilePath);

        if (obstacle == "folder")
            Directory.Delete(journal.FilePath);
        else
            File.Delete(journal.FilePath);
        journal.LogEvent("played", [("n", 3)]);
        Settle(journal.FilePath);

        Assert.Equal([1, 2, 3], File.ReadLines(journal.FilePath).Select(line => (int)JObject.Parse(line)["n"]!));
    }

    // A write that waited on a pipe would hold the background, and the game's end after the test, for ever: after a
    // while the pipe is given a reader, so that the test fails rather than hangs.
    private static void Settle(string path)
    {
        var idle = Task.Run(Background.WaitUntilIdle, TestContext.Current.CancellationToken);
        if (idle.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken))
            return;
        using (File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite))
            idle.Wait(TestContext.Current.CancellationToken);
        Assert.Fail($"The write waited for a reader of {Path.GetFileName(path)}.");
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
