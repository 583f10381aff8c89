/*
 * Drives a running game through xdotool and fails as soon as its log or its exit shows a fault.
 * Play starts the game with a temporary data folder, finds its window, then lets Act draw and send
 * one event at a time, noting each in a short trail. Look searches the log at intervals and once
 * more after the game has quit, and a failure carries the trail in its message. The log is filled
 * by the output readers' threads while the playing thread reads it. The window must be found
 * before the first event, since the events are addressed to it.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Zentor.Harness;

namespace Zentor.Autoplay.Outside;

/// <summary>
/// Clicks, double and right clicks, drags, scrolls, presses keys, types and resizes at random in the real window, on
/// any of its screens, the editor's among them, which the headless monkey cannot start; after every so many events
/// the log must hold no error and no missing asset, and the game must still run. It quits in order at the end.
/// </summary>
/// <param name="options">Given to the game, such as <c>--editor</c> or <c>--dev</c>.</param>
internal sealed partial class WindowMonkey(string executable, int seed, string[] options)
{
    /// <summary>
    /// Each look sleeps 300 ms and searches the log again, so looking after each event would slow
    /// the run greatly.
    /// </summary>
    private const int EventsBetweenLooks = 50;
    /// <summary>
    /// More than the 50 events between looks, so that a failure's trail reaches back past the
    /// previous look.
    /// </summary>
    private const int RememberedEvents = 60;
    /// <summary>
    /// Must agree with the starting values of _width and _height, which bound the pointer until the
    /// first resize.
    /// </summary>
    private const string Size = "1280x720";

    /// <summary>Long enough for the first screen to come up on a busy machine, and for a minute's run to stay one.</summary>
    private static readonly TimeSpan FirstScreen = TimeSpan.FromSeconds(4);

    /// <summary>
    /// The limit for the window to appear, for the game to quit and for each run of a tool, counted
    /// separately.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Spelled as xdotool names keys, with a plus joining a chord.
    /// </summary>
    private static readonly string[] Keys =
    [
        "Escape",
        "Return",
        "Tab",
        "Delete",
        "BackSpace",
        "space",
        "Left",
        "Right",
        "Up",
        "Down",
        "Home",
        "End",
        "Page_Up",
        "Page_Down",
        "ctrl+s",
        "ctrl+z",
        "ctrl+y",
        "ctrl+c",
        "ctrl+v",
        "ctrl+a",
        "ctrl+n",
        "ctrl+o",
        "shift+i",
        "shift+Tab",
        "plus",
        "minus",
        "1",
        "2",
        "3",
        "0",
        "a",
        "e",
        "n",
        "p",
        "w",
        "l",
        "q",
        "x",
        "z",
        "F1",
        "F2",
        "F3",
        "F5",
        "F8",
        "F9",
        "F10",
        "F11",
        "F12",
    ];

    /// <summary>Names that a file, a level or a search may be given by mistake.</summary>
    private static readonly string[] Texts =
    [
        "a",
        "Ёж",
        "<b>",
        "{0}",
        "..",
        "../x",
        "con",
        "level 1",
        "😀",
        "a/b",
        "\\",
        " ",
    ];

    private static readonly (int Width, int Height)[] WindowSizes =
    [
        (640, 360),
        (960, 540),
        (1280, 720),
        (1600, 900),
        (640, 900),
    ];

    /// <summary>
    /// The single source of chance here, so adding, removing or reordering a draw changes what
    /// follows for a given seed.
    /// </summary>
    private readonly Random _random = new(seed);
    /// <summary>
    /// Concurrent because two output readers add to it while Look enumerates it. Nothing is
    /// removed, so a fault stays visible to later looks.
    /// </summary>
    private readonly ConcurrentQueue<string> _log = new();
    private readonly Queue<string> _trail = new();
    private readonly SortedDictionary<string, int> _counts = [];
    private string _window = "";
    private int _width = 1280;
    private int _height = 720;

    /// <summary>
    /// Throws CheckFailedException on a failed check. With zero events it still starts the game,
    /// asks it to quit and looks at its log.
    /// </summary>
    public void Play(int events)
    {
        using var folder = new TemporaryFolder();
        var start = new ProcessStartInfo(
            executable,
            ["--data-dir", folder.Combine("zentor"), "--size", Size, .. options]
        )
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // A driver already chosen in the environment is kept; otherwise the game plays to no sound
        // device.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER")))
            start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var game = Process.Start(start)!;
        game.ErrorDataReceived += (_, line) => Keep(line.Data);
        game.OutputDataReceived += (_, line) => Keep(line.Data);
        // Both streams have to be drained throughout the run, or a full pipe would block the game
        // in the middle of a write.
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            _window = FindWindow(game);
            Thread.Sleep(FirstScreen);
            for (var done = 0; done < events; done++)
            {
                Remember($"{done}: {Act()}");
                // With 120 events it looks after 50, 100 and 120, so a last, shorter stretch is
                // checked too.
                if ((done + 1) % EventsBetweenLooks == 0 || done == events - 1)
                    Look(game, done + 1);
            }
            // The kill command sends SIGTERM by default, which the game can handle and so quit in
            // order. Process.Kill, in the finally block, would give it no such chance.
            Run("kill", $"{game.Id}");
            Require(game.WaitForExit(Patience), "The game did not quit on SIGTERM.");
            Require(game.ExitCode == 0, $"The game quit with code {game.ExitCode}.");
            Look(game, events, hasQuit: true);
        }
        finally
        {
            // Reached with the game still running when a check has thrown, and it must not outlive
            // the run.
            if (!game.HasExited)
                game.Kill();
        }
        Console.WriteLine(
            $"ok: {events} events, {string.Join(", ", _counts.Select(count => $"{count.Key} {count.Value}"))}"
        );
    }

    /// <summary>
    /// The anchor binds only the first group: E/ or F/ must begin the line, while Exception and
    /// W/missing count anywhere in it.
    /// </summary>
    [GeneratedRegex(@"^(E/|F/)|Exception|W/missing")]
    private static partial Regex Fault();

    [GeneratedRegex(@"Geometry: (\d+)x(\d+)")]
    private static partial Regex Geometry();

    /// <summary>
    /// Called on the readers' threads. A null line marks the end of a stream.
    /// </summary>
    private void Keep(string? line)
    {
        if (line is not null)
            _log.Enqueue(line);
    }

    private void Remember(string what)
    {
        _trail.Enqueue(what);
        if (_trail.Count > RememberedEvents)
            _trail.Dequeue();
    }

    private void Look(Process game, int done, bool hasQuit = false)
    {
        // What the last events logged reaches the reader a moment later.
        Thread.Sleep(300);
        // Searches the whole log, not just the new lines, and stops at 40 faults to keep the
        // message readable.
        var faults = _log.Where(line => Fault().IsMatch(line)).Take(40).ToList();
        // The message is built even when the check holds, so ExitCode is read only once the game
        // has exited; before that it would throw.
        Require(
            faults.Count == 0 && (hasQuit || !game.HasExited),
            $"At event {done}{(game.HasExited && !hasQuit ? $", the game ended with code {game.ExitCode}" : "")}:\n"
                + $"{string.Join('\n', faults)}\nThe last events:\n{string.Join('\n', _trail)}"
        );
    }

    /// <summary>
    /// The limits are cumulative: a draw of 0.50 misses 0.45 but is below 0.52, so it is a double
    /// click, which has a 7% share. The point is drawn for all kinds, though keys, typing, resizing
    /// and waiting leave it unused.
    /// </summary>
    private string Act()
    {
        var (x, y) = (_random.Next(_width), _random.Next(_height));
        var draw = _random.NextDouble();
        var (kind, detail) = draw switch
        {
            < 0.45 => ("click", Pointer(x, y, "click", "1")),
            < 0.52 => ("double click", Pointer(x, y, "click", "--repeat", "2", "--delay", "30", "1")),
            < 0.55 => ("right click", Pointer(x, y, "click", "3")),
            < 0.65 => ("drag", Drag(x, y)),
            < 0.73 => ("wheel", Wheel(x, y)),
            < 0.88 => ("key", Key()),
            < 0.94 => ("type", Type()),
            < 0.96 => ("resize", Resize()),
            _ => ("wait", Wait()),
        };
        _counts[kind] = _counts.GetValueOrDefault(kind) + 1;
        return $"{kind} at {x},{y} {detail}";
    }

    /// <summary>
    /// The move and what follows go in one xdotool call, with x and y measured from the window's
    /// corner.
    /// </summary>
    private string Pointer(int x, int y, params string[] then)
    {
        Xdotool(["mousemove", "--window", _window, $"{x}", $"{y}", .. then]);
        return "";
    }

    /// <summary>
    /// Stops halfway so that the game sees the pointer move while the button is held: from 100,200
    /// to 300,500 it passes 200,350.
    /// </summary>
    private string Drag(int x, int y)
    {
        var (toX, toY) = (_random.Next(_width), _random.Next(_height));
        Xdotool(
            "mousemove",
            "--window",
            _window,
            $"{x}",
            $"{y}",
            "mousedown",
            "1",
            "mousemove",
            "--window",
            _window,
            $"{(x + toX) / 2}",
            $"{(y + toY) / 2}",
            "mousemove",
            "--window",
            _window,
            $"{toX}",
            $"{toY}",
            "mouseup",
            "1"
        );
        return $"to {toX},{toY}";
    }

    private string Wheel(int x, int y)
    {
        // X reports a wheel as buttons, 4 for up and 5 for down.
        var button = _random.Next(2) == 0 ? "4" : "5";
        var notches = 1 + _random.Next(8);
        Pointer(x, y, "click", "--repeat", $"{notches}", "--delay", "10", button);
        return $"{notches} of button {button}";
    }

    private string Key()
    {
        var key = Keys[_random.Next(Keys.Length)];
        Xdotool("key", "--window", _window, key);
        return key;
    }

    private string Type()
    {
        var text = Texts[_random.Next(Texts.Length)];
        Xdotool("type", "--window", _window, "--delay", "5", text);
        return $"\"{text}\"";
    }

    /// <summary>
    /// Returns the size asked for, while later points are drawn within the size that the window
    /// really took.
    /// </summary>
    private string Resize()
    {
        var (width, height) = WindowSizes[_random.Next(WindowSizes.Length)];
        Xdotool("windowsize", _window, $"{width}", $"{height}");
        Thread.Sleep(200);
        // A window manager may grant another size, so it is read back. If the answer can't be
        // matched, the former size stands.
        if (Geometry().Match(Xdotool("getwindowgeometry", _window)) is { Success: true } size)
            (_width, _height) = (int.Parse(size.Groups[1].Value), int.Parse(size.Groups[2].Value));
        return $"to {width}x{height}";
    }

    private string Wait()
    {
        var milliseconds = _random.Next(1000);
        Thread.Sleep(milliseconds);
        return $"{milliseconds} ms";
    }

    /// <summary>
    /// Asks every 200 ms until a visible window of the game's process appears, and gives up early
    /// if the process ends.
    /// </summary>
    private static string FindWindow(Process game)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            // Splitting empty output still gives one empty string, so the first item exists even
            // when nothing was found.
            var window = Xdotool("search", "--onlyvisible", "--pid", $"{game.Id}").Split('\n')[0];
            if (window.Length > 0)
                return window;
            if (game.HasExited)
                throw new CheckFailedException($"The game ended with code {game.ExitCode} before its window opened.");
            Thread.Sleep(200);
        }
        throw new CheckFailedException("The game's window did not open.");
    }

    private static void Require(bool holds, string complaint)
    {
        if (!holds)
            throw new CheckFailedException(complaint);
    }

    private static string Xdotool(params string[] arguments) => Run("xdotool", arguments);

    /// <summary>
    /// Returns the tool's standard output and ignores its exit code, so a search without a match is
    /// simply an empty answer.
    /// </summary>
    private static string Run(string program, params string[] arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        // Reading starts before the wait, since a tool that fills the pipe would otherwise never
        // exit.
        var output = tool.StandardOutput.ReadToEndAsync();
        if (!tool.WaitForExit(Patience))
            tool.Kill();
        return output.Result;
    }
}
