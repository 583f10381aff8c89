using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using SkiaSharp;
using Zentor.Content;

namespace Zentor.Desktop.Startup;

/// <summary>The executable's options. A player needs none of them.</summary>
internal static class CommandLine
{
    private const int SmallestSide = 240;
    private const int LargestSide = 16384;

    private static readonly Option<string> DataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "The folder for saves and settings",
        DefaultValueFactory = _ => DataFolder.DefaultPath,
    };

    private static readonly Option<SKSizeI?> Size = new("--size")
    {
        HelpName = "WxH",
        Description = "The window's first size",
        CustomParser = ParseSize,
    };

    private static readonly Option<MetaVersion?> Meta = Choice<MetaVersion>(
        "--meta",
        "The version of the town that a new player gets"
    );

    private static readonly Option<FileInfo> Level = new Option<FileInfo>("--level")
    {
        HelpName = "FILE",
        Description = "Open the match scene on this level file",
    }.AcceptExistingOnly();

    private static readonly Option<MatchRule?> Rule = Choice<MatchRule>(
        "--rule",
        "The match scene's rule; tap by default"
    );

    private static readonly Option<int?> Seed = new("--seed")
    {
        HelpName = "N",
        Description = "Seed the board's random source",
    };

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
        command.SetAction(result => play(Read(result)));
        var parsed = command.Parse(args);
        if (parsed is { Action: ParseErrorAction, Errors: [var error, ..] })
            throw new StartupException($"{error.Message} See --help.");
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static DesktopOptions Read(ParseResult result) =>
        new(
            result.GetRequiredValue(DataDir),
            result.GetValue(Size),
            new LaunchOptions
            {
                Meta = result.GetValue(Meta),
                LevelFile = result.GetValue(Level)?.FullName,
                Rule = result.GetValue(Rule) ?? MatchRule.Tap,
                Seed = result.GetValue(Seed),
                Editor = result.GetValue(Editor),
                Dev = result.GetValue(Dev),
            }
        );

    private static Option<T?> Choice<T>(string name, string description)
        where T : struct, Enum
    {
        var choices = Enum.GetValues<T>().ToDictionary(value => value.ToString().ToLowerInvariant());
        var words = string.Join('|', choices.Keys);
        return new Option<T?>(name)
        {
            HelpName = words,
            Description = description,
            CustomParser = Parse,
        };

        T? Parse(ArgumentResult result)
        {
            if (choices.TryGetValue(result.Tokens[0].Value, out var value))
                return value;
            result.AddError($"{name} takes one of {words}.");
            return null;
        }
    }

    private static SKSizeI? ParseSize(ArgumentResult result)
    {
        if (result.Tokens[0].Value.Split('x') is [var w, var h] && Side(w) is { } width && Side(h) is { } height)
            return new SKSizeI(width, height);
        result.AddError($"--size takes a width and a height from {SmallestSide} to {LargestSide}, as in 1280x720.");
        return null;
    }

    private static int? Side(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
}
