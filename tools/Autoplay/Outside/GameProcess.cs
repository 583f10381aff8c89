using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Zentor.Autoplay.Inside;

namespace Zentor.Autoplay.Outside;

/// <summary>The real executable in a real window, watched through its log and played through the display's pointer.</summary>
internal sealed class GameProcess : IDisposable
{
    private const string SightingPrefix = $"I/{Spotter.Tag}: ";
    private const int LinesInAFailure = 40;

    /// <summary>How a frame of an error's stack begins in the log.</summary>
    private const string StackLine = "E/engine:    at ";

    /// <summary>SDL's stand-in for a sound card, which takes the mix at a real device's pace and plays it nowhere.</summary>
    private const string SilentDevice = "dummy";

    /// <summary>What the game logs when its sound is lost: the device not opened, or the long sounds' files refused.</summary>
    private static readonly string[] LostSound = ["No sound device", "Long sounds are held in memory"];

    /// <summary>Only a game that hangs comes near this, however slow the machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>After this long without news, a click is taken to have missed the window.</summary>
    private static readonly TimeSpan ClickPatience = TimeSpan.FromSeconds(3);

    /// <summary>A debugger reading every thread of a busy game may take a while.</summary>
    private static readonly TimeSpan StackPatience = TimeSpan.FromMinutes(1);

    private readonly BlockingCollection<Sighting> _unread = [];
    private readonly ConcurrentQueue<string> _log = new();
    private readonly Process _process;
    private int _clicksBeforeMine = -1;

    /// <param name="language">The system's language, as the host reports it, such as "de_DE".</param>
    /// <param name="jump">A node of the story to complete the story up to, as soon as the town is shown.</param>
    /// <param name="shopsFrom">The wins after which the spree makes a purchase before each level.</param>
    /// <param name="watchesAdverts">Whether the spree watches the adverts of every other level.</param>
    public GameProcess(
        string executable,
        string dataFolder,
        string[] options,
        bool spree = false,
        string? language = null,
        string? jump = null,
        int shopsFrom = 0,
        bool watchesAdverts = true
    )
    {
        var start = new ProcessStartInfo(executable, ["--data-dir", dataFolder, "--dev", .. options])
        {
            RedirectStandardError = true,
            Environment = { ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location },
        };
        if (spree)
            start.Environment[Spotter.SpreeVariable] = shopsFrom.ToString(CultureInfo.InvariantCulture);
        if (!watchesAdverts)
            start.Environment[Spotter.NoAdvertsVariable] = "1";
        if (language is not null)
            start.Environment["LC_ALL"] = $"{language}.UTF-8";
        if (jump is not null)
            start.Environment[Spotter.JumpVariable] = jump;
        // Without a sound card the game would play in silence, and make, pack and stream none of its music; a
        // device of SDL's own keeps all of that in the run on any machine, and quiet on one with speakers.
        if (string.IsNullOrEmpty(start.Environment.TryGetValue("SDL_AUDIO_DRIVER", out var driver) ? driver : null))
            start.Environment["SDL_AUDIO_DRIVER"] = SilentDevice;

        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, line) => Read(line.Data);
        _process.BeginErrorReadLine();
    }

    /// <summary>Raised on the reading thread for each report, as it comes.</summary>
    public event Action<Sighting>? Seen;

    /// <summary>The last that the player was shown.</summary>
    public Sighting? Latest { get; private set; }

    public int ExitCode => _process.ExitCode;

    // A search that the tool's patience cut short on a busy machine finds nothing, and is made again at the next click.
    private string Window =>
        string.IsNullOrEmpty(field)
            ? field = Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{_process.Id}").Split('\n')[0]
            : field;

    /// <summary>Follows the spotter's advice until a sighting is the wanted one.</summary>
    public Sighting PlayUntil(string what, Func<Sighting, bool> isReached) =>
        TryPlayUntil(what, isReached) ?? throw Failure($"The game ended before {what}, {HowItEnded()}.");

    /// <returns>Null when the game has ended first.</returns>
    public Sighting? TryPlayUntil(string what, Func<Sighting, bool> isReached)
    {
        var clock = Stopwatch.StartNew();
        while (!_unread.IsCompleted)
        {
            if (clock.Elapsed > Patience)
                throw Failure($"Timed out waiting until {what}.");
            if (!_unread.TryTake(out var seen, ClickPatience))
                Follow(Latest);
            else if (isReached(seen))
                return seen;
            else if (_unread.Count == 0 && seen.Clicks > _clicksBeforeMine)
                Follow(seen);
        }
        return null;
    }

    // A code over 128 is the signal that ended it: 137 a SIGKILL, from this run or from outside, 139 a crash in native code.
    private string HowItEnded()
    {
        _process.WaitForExit();
        return $"with code {_process.ExitCode}";
    }

    public void Press(string key) => Xdotool("windowfocus", Window, "key", key);

    /// <summary>Sends SIGKILL. Safe on any thread.</summary>
    public void Kill() => _process.Kill();

    /// <summary>Waits until the game has ended, and so let go of the files it held, such as its data folder's lock.</summary>
    public void WaitForExit() => _process.WaitForExit();

    /// <summary>Sends SIGTERM, and expects an orderly end.</summary>
    public void Quit()
    {
        Run("/bin/sh", ["-c", $"kill {_process.Id}"]);
        Require(_process.WaitForExit(Patience) && _process.ExitCode == 0, "The game did not quit in order.");
        RequireCleanLog();
    }

    /// <param name="excused">A line that the round had to log, such as a save refused by the full disk that it made.</param>
    public void RequireCleanLog(Func<string, bool>? excused = null)
    {
        _process.WaitForExit();
        // An error's stack follows it, a line a frame, and is excused with it.
        var isExcused = false;
        var problem = _log.FirstOrDefault(line =>
        {
            var isStack = isExcused && line.StartsWith(StackLine, StringComparison.Ordinal);
            isExcused = isStack || excused?.Invoke(line) == true;
            return !isExcused
                && (
                    line.StartsWith("E/", StringComparison.Ordinal)
                    || line.StartsWith("W/missing", StringComparison.Ordinal)
                    || LostSound.Any(loss => line.StartsWith("W/", StringComparison.Ordinal) && line.Contains(loss))
                );
        });
        Require(problem is null, $"The game logged: {problem}");
    }

    /// <summary>
    /// Writes the native stack of each of the game's threads, which shows whether a game that seems to hang is blocked
    /// in a wait, a write or the display, or still running; nothing where the debugger is missing.
    /// </summary>
    public void SaveStacks(string file)
    {
        if (_process.HasExited)
            return;
        var stacks = Run("gdb", ["-p", $"{_process.Id}", "-batch", "-ex", "thread apply all bt"], StackPatience);
        if (stacks.Length > 0)
            File.WriteAllText(file, stacks);
    }

    /// <summary>Writes every line that the game has logged so far.</summary>
    public void SaveLog(string file) => File.WriteAllLines(file, _log);

    public void Require(bool holds, string complaint)
    {
        if (!holds)
            throw Failure(complaint);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _unread.Dispose();
    }

    private static string Xdotool(params string[] arguments) => Run("xdotool", arguments);

    // Its complaints are dropped: the window that it is sent to may have been killed a moment ago.
    private static string Run(string program, string[] arguments, TimeSpan? patience = null)
    {
        Process tool;
        try
        {
            tool = Process.Start(
                new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
            )!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Not installed.
            return "";
        }
        using (tool)
        {
            var output = tool.StandardOutput.ReadToEndAsync();
            if (!tool.WaitForExit(patience ?? ClickPatience))
                tool.Kill();
            return output.Result;
        }
    }

    private void Follow(Sighting? seen)
    {
        if (seen?.Advice is not { } spot || _process.HasExited)
            return;

        _clicksBeforeMine = seen.Clicks;
        Xdotool("mousemove", "--window", Window, $"{spot.X}", $"{spot.Y}", "click", "--delay", "0", "1");
    }

    private void Read(string? line)
    {
        if (line is null)
        {
            _unread.CompleteAdding();
            return;
        }

        _log.Enqueue(line);
        if (!line.StartsWith(SightingPrefix, StringComparison.Ordinal) || !line.EndsWith('}'))
            return;
        var seen = JsonSerializer.Deserialize<Sighting>(line[SightingPrefix.Length..])!;
        _unread.Add(Latest = seen);
        Seen?.Invoke(seen);
    }

    private CheckFailedException Failure(string complaint) =>
        new($"{complaint}\n{string.Join('\n', _log.TakeLast(LinesInAFailure))}");
}
