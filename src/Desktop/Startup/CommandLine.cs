/*
 * Turns the process's arguments into a DesktopOptions and hands it to the play function it is
 * given, whose result becomes the exit code. Run builds the root command from the static options
 * and parses with it. Options built through Checked or Choice are tested as text during that
 * parse, and Read converts the same text again once play is about to start. A parse error
 * therefore surfaces as a StartupException before anything is played, while help is printed by the
 * library's own action and play is not called.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.Globalization;
using SkiaSharp;
using Zentor.Content;

namespace Zentor.Desktop.Startup;

/// <summary>The executable's options. A player needs none of them.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Both limits are inclusive and hold for each side separately, so 240x16384 is accepted and
    /// 239x720 is refused.
    /// </summary>
    private const int SmallestSide = 240;
    private const int LargestSide = 16384;

    /// <summary>
    /// The default factory is what lets Read ask for this as a required value when the option is
    /// left out.
    /// </summary>
    private static readonly Option<string> DataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "The folder for saves and settings",
        DefaultValueFactory = _ => DataFolder.DefaultPath,
    };

    // The options with a value take it as text and are read here, after the parser has checked them: an option of a
    // value type has the parser's code compiled for it on the main thread, as the process starts.
    private static readonly Option<string> Size = Checked(
        new("--size") { HelpName = "WxH", Description = "The window's first size" },
        text => ReadSize(text) is not null,
        $"--size takes a width and a height from {SmallestSide} to {LargestSide}, as in 1280x720."
    );

    private static readonly Option<string> Meta = Choice(
        "--meta",
        typeof(MetaVersion),
        "The version of the town that a new player gets"
    );

    /// <summary>
    /// A path with no file behind it is already a parse error, so play is not reached with one.
    /// </summary>
    private static readonly Option<FileInfo> Level = new Option<FileInfo>("--level")
    {
        HelpName = "FILE",
        Description = "Open the match scene on this level file",
    }.AcceptExistingOnly();

    private static readonly Option<string> Rule = Choice(
        "--rule",
        typeof(MatchRule),
        "The match scene's rule; tap by default"
    );

    private static readonly Option<string> Seed = Checked(
        new("--seed") { HelpName = "N", Description = "Seed the board's random source" },
        text => ReadSeed(text) is not null,
        "--seed takes a whole number from -2147483648 to 2147483647."
    );

    private static readonly Option<bool> Editor = new("--editor")
    {
        Description = "Open the level editor, with the match scene beside it for play-tests, instead of the town",
    };

    private static readonly Option<bool> Dev = new("--dev")
    {
        Description = "Cheat keys, the test store's failures and a report of every missing name",
    };

    /// <summary>Plays with the options given, or prints help or what is wrong with them; gives the exit code.</summary>
    public static int Run(string[] args, Func<DesktopOptions, int> play)
    {
        var command = new RootCommand("Zentor: tap groups of animals off the board and restore a seaside town.")
        {
            DataDir,
            Size,
            Meta,
            Level,
            Rule,
            Seed,
            Editor,
            Dev,
        };
        // Only registers the action; play runs inside Invoke below, after the errors have been
        // ruled out.
        command.SetAction(result => play(Read(result)));
        var parsed = command.Parse(args);
        // Testing the action as well as the errors lets a request for help go through to Invoke.
        // Only the first of several errors is told.
        if (parsed is { Action: ParseErrorAction, Errors: [var error, ..] })
            throw new StartupException($"{error.Message} See --help.");
        // With the library's handler off, an exception thrown by play leaves Run as it is, so the
        // caller can still catch a StartupException and show its notice.
        return parsed.Invoke(
            new InvocationConfiguration
            {
                EnableDefaultExceptionHandler = false,
                Output = StandardStreams.Output,
                Error = StandardStreams.Error,
            }
        );
    }

    /// <summary>
    /// Relies on the parse having succeeded: Chosen would throw on an unknown word. An option left
    /// out gives null, except that the rule falls back to tap and the two switches to false.
    /// </summary>
    private static DesktopOptions Read(ParseResult result) =>
        new(
            result.GetRequiredValue(DataDir),
            result.GetValue(Size) is { } size ? ReadSize(size) : null,
            new LaunchOptions
            {
                Meta = result.GetValue(Meta) is { } meta ? (MetaVersion)Chosen(typeof(MetaVersion), meta) : null,
                LevelFile = result.GetValue(Level)?.FullName,
                Rule = result.GetValue(Rule) is { } rule ? (MatchRule)Chosen(typeof(MatchRule), rule) : MatchRule.Tap,
                Seed = result.GetValue(Seed) is { } seed ? ReadSeed(seed) : null,
                Editor = result.GetValue(Editor),
                Dev = result.GetValue(Dev),
            }
        );

    /// <summary>Takes the option's text only where it reads.</summary>
    private static Option<string> Checked(Option<string> option, Func<string, bool> reads, string problem)
    {
        // Runs while parsing. The text is kept unconverted, so whatever reads it later must accept
        // the same texts as the test here.
        option.CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            if (reads(text))
                return text;
            result.AddError(problem);
            return null;
        };
        return option;
    }

    /// <summary>Takes one of the names of an enumeration's values, in small letters.</summary>
    private static Option<string> Choice(string name, Type choices, string description)
    {
        // The comparison with these words is case-sensitive, so Tap is refused where tap is taken.
        // Numbers, which Enum.Parse would accept, are refused too.
        var words = Enum.GetNames(choices).Select(word => word.ToLowerInvariant()).ToArray();
        var listed = string.Join('|', words);
        return Checked(
            new Option<string>(name) { HelpName = listed, Description = description },
            words.Contains,
            $"{name} takes one of {listed}."
        );
    }

    /// <summary>
    /// Ignoring case leads the small-letter word back to the enumeration's own name.
    /// </summary>
    private static object Chosen(Type choices, string word) => Enum.Parse(choices, word, ignoreCase: true);

    /// <summary>
    /// 1280x720 splits into two parts and gives a size; 1280, 1280x720x2 and 1280X720 do not split
    /// into exactly two and give null.
    /// </summary>
    private static SKSizeI? ReadSize(string text) =>
        text.Split('x') is [var w, var h] && Side(w) is { } width && Side(h) is { } height
            ? new SKSizeI(width, height)
            : null;

    /// <summary>
    /// Null means unreadable or beyond an int, as 2147483648 is; zero and negative numbers are
    /// seeds like others.
    /// </summary>
    private static int? ReadSeed(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed) ? seed : null;

    private static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
