/*
 * Checks which lines the loggers put into the game's log, comparing them whole in the form
 * "priority/tag: message". Each test writes through one or more of the loggers and then compares
 * what the log or a listener received. Listeners and the current culture are shared beyond a
 * single test, so the tests that change them put them back. The worker tests also depend on the
 * main thread dispatcher, whose queued lines come out when the game steps.
 */
using System.Globalization;
using Quorvel.Logging;
using Quorvel.Platform;
using Quorvel.Threading;

namespace Quorvel.Tests.Logging;

public sealed class LoggerTests : GameTest
{
    private IEnumerable<string> Lines => Game.Log.Entries.Select(entry => entry.ToString());

    /// <summary>
    /// Trace and Debug are dropped before anybody hears of them. Two levels combined are still
    /// announced as given, but match no single priority and so write no line.
    /// </summary>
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

        // SingleOrDefault gives null for an empty log and throws on a second line, so one check
        // covers both no line and exactly one.
        Assert.Equal(line, Lines.SingleOrDefault());
        Assert.Equal(isAnnounced ? (level, "audio", "x=1") : null, announced);
    }

    [Fact]
    public void APlainMessageIsNotFormattedAndANullFormatIsNamed()
    {
        // Formatting "{0}" without arguments would throw, so the braces coming out untouched show
        // that no formatting took place.
        ULog.Info("{0}");
        new UlvoLogger().Write(LogLevel.Warning, null, 1);

        Assert.Equal(["I/quorvel: {0}", "W/quorvel: <null>"], Lines);
    }

    // Under a Russian locale the lines for developers read "1,5 ms": every log formats an interpolated line in the
    // invariant culture, whatever the player's, whose own texts stay in theirs.
    [Fact]
    public void AnInterpolatedLineReadsTheSameUnderEveryCulture()
    {
        Game.Log.Expect("1.5 ms each");
        Game.Log.Expect("at 1.5");
        var (culture, ms, big) = (CultureInfo.CurrentCulture, 1.5, 1234.5);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ru-RU");
        try
        {
            // Proves that the switch of culture took hold; without it the lines below would read
            // the same anyway.
            Assert.Equal("1,5", $"{ms}");
            ULog.Info($"took {ms} ms, {big:N1} in all");
            new UlvoLogger("audio").Warn($"{ms:F1} ms each");
            DravikLog.Info($"{ms, 5}");
            EngineLog.Error($"at {ms}");
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(
            [
                "I/quorvel: took 1.5 ms, 1,234.5 in all",
                "W/audio: 1.5 ms each",
                "I/dravik-client:   1.5",
                "E/engine: at 1.5",
            ],
            Lines
        );
    }

    [Fact]
    public void APlatformLogListenerTellsALoggersLinesFromThePlatformsOwn()
    {
        List<string> seen = [];
        // The flag is read inside the callback, because it tells of the line being written at that
        // moment.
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
        // The worker has logged by now, so its line coming after "main" shows that it was held
        // back until the step.
        Background.WaitUntilIdle();
        DravikLog.Info("main");
        Game.Step();

        Assert.Equal(["I/dravik-client: main", "I/dravik-client: worker 1"], Lines);
    }

    [Fact]
    public void TheClientLogOfAWorkerIsWrittenAtOnceOnceTheDispatcherIsGone()
    {
        MainThreadDispatcher.Init();
        MainThreadDispatcher.Instance!.Destroy();
        // The step lets the destruction take effect. None follows the worker's line, so that line
        // can't have waited for one.
        Game.Step();

        Background.Run(() => DravikLog.Info("worker {0}", 2));
        Background.WaitUntilIdle();

        Assert.Equal(["I/dravik-client: worker 2"], Lines);
    }
}
