using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Threading;

namespace Quorvel.Tests.Logging;

public sealed class LoggerTests : GameTest
{
    private IEnumerable<string> Lines => Game.Log.Entries.Select(entry => entry.ToString());

    [Theory]
    [InlineData(LogLevel.Trace, null, false)]
    [InlineData(LogLevel.Debug, null, false)]
    [InlineData(LogLevel.Info, "I/audio: x=1", true)]
    [InlineData(LogLevel.Warning, "W/audio: x=1", true)]
    [InlineData(LogLevel.Error, "E/audio: x=1", true)]
    [InlineData(LogLevel.Fatal, "A/audio: x=1", true)]
    [InlineData(LogLevel.Info | LogLevel.Warning, null, true)]
    public void TheLevelDecidesTheLineAndTheAnnouncement(LogLevel level, string? line, bool isAnnounced)
    {
        Game.Log.Expect("x=1");
        (LogLevel, string, string)? announced = null;
        LogWrittenHandler listen = (written, tag, message) => announced = (written, tag, message);

        UlvoLogger.LogWritten += listen;
        new UlvoLogger("audio").Write(level, "x={0}", 1);
        UlvoLogger.LogWritten -= listen;

        Assert.Equal(line, Lines.SingleOrDefault());
        Assert.Equal(isAnnounced ? (level, "audio", "x=1") : null, announced);
    }

    [Fact]
    public void APlainMessageIsNotFormattedAndANullFormatIsNamed()
    {
        ULog.Info("{0}");
        new UlvoLogger().Write(LogLevel.Warning, null, 1);

        Assert.Equal(["I/quorvel: {0}", "W/quorvel: <null>"], Lines);
    }

    [Fact]
    public void APlatformLogListenerTellsALoggersLinesFromThePlatformsOwn()
    {
        List<string> seen = [];
        Action<LogEntry> listen = entry => seen.Add($"{entry.Text} {UlvoLogger.IsWritingLine}");

        EngineLog.Written += listen;
        ULog.Info("line");
        EngineLog.Info("message");
        EngineLog.Written -= listen;

        Assert.Equal(["line True", "message False"], seen);
    }

    [Fact]
    public void TheClientLogOfAWorkerWaitsForTheMainThread()
    {
        MainThreadDispatcher.Init();
        Background.Run(() => DravikLog.Info("worker {0}", 1));
        Background.WaitUntilIdle();
        DravikLog.Info("main");
        Game.Step();

        Assert.Equal(["I/dravik-client: main", "I/dravik-client: worker 1"], Lines);
    }
}
