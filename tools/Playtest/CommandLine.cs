/*
 * Declares the command's arguments and options, checks them, and plays the given level files with
 * them. Run assembles the command and parses the arguments; when they are valid, Play copies the
 * values into PlaytestOptions and sends the files one after another through a single Playtester.
 * The exit code tells the caller whether all of them succeeded.
 */
using System.CommandLine;
using Zentor.Board.Model.Boosters;
using Zentor.Content;
using Zentor.Playtest.Players;
using Zentor.Playtest.Runs;

namespace Zentor.Playtest.Command;

/// <summary>The playtest's options.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Must stay above the options: static fields are initialised in textual order, and those below
    /// read their fallbacks from it.
    /// </summary>
    private static readonly PlaytestOptions Defaults = new();

    private static readonly Argument<string[]> Files = new("FILE") { Description = "The level files to play" };
    private static readonly Option<MatchRule> Rule = Setting(
        "--rule",
        "tap|line|swap",
        "The match rule",
        Defaults.Rule
    );
    private static readonly Option<int> Games = Setting("--games", "N", "Games for each level", Defaults.Games);
    private static readonly Option<int> Seed = Setting(
        "--seed",
        "S",
        "Game i is played with the seed S + i",
        Defaults.Seed
    );
    private static readonly Option<PlayerKind> Player = Setting(
        "--player",
        "random|greedy",
        "Who plays",
        Defaults.Player
    );
    private static readonly Option<PreboosterType[]> Boost = Setting(
        "--boost",
        "TYPE",
        "Start every game with this level-start boost; give it again for another",
        Defaults.Boosts.ToArray()
    );
    private static readonly Option<float> Step = Setting(
        "--step",
        "SECONDS",
        "The length of a frame",
        Defaults.StepSeconds
    );
    /// <summary>
    /// Has no default, so the folder is null unless the option is given.
    /// </summary>
    private static readonly Option<string?> Shots = Folder("--shots", "Write a picture of each opened board here");
    private static readonly Option<string?> Resave = Folder("--resave", "Write each level back through the model here");

    /// <summary>Gives the exit code.</summary>
    public static int Run(string[] args)
    {
        var command = new RootCommand("Plays levels on the real engine, and prints a line of JSON for each.")
        {
            Files,
            Rule,
            Games,
            Seed,
            Player,
            Boost,
            Step,
            Shots,
            Resave,
        };
        Files.Arity = ArgumentArity.OneOrMore;
        // The checks have to be attached before parsing, which is when they run.
        RequirePositive(Games);
        RequirePositive(Step);
        command.SetAction(Play);
        return command.Parse(args).Invoke();
    }

    private static int Play(ParseResult given)
    {
        var options = new PlaytestOptions
        {
            Rule = given.GetValue(Rule),
            Games = given.GetValue(Games),
            Seed = given.GetValue(Seed),
            Player = given.GetValue(Player),
            Boosts = given.GetRequiredValue(Boost),
            StepSeconds = given.GetValue(Step),
        };
        using var playtester = new Playtester(options);
        playtester.WarmUp();
        var run = new FileRun(playtester, Console.Out, Console.Error)
        {
            ShotsFolder = given.GetValue(Shots),
            ResaveFolder = given.GetValue(Resave),
        };
        // Count goes through the whole list, so a failed file does not stop the later ones: one
        // failure among three files still plays all three and gives 1.
        var failures = given.GetRequiredValue(Files).Count(file => !run.Play(file));
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The fallback applies when the option is left out, and its type fixes what the option's text
    /// is parsed into.
    /// </summary>
    private static Option<T> Setting<T>(string name, string helpName, string description, T fallback) =>
        new(name)
        {
            HelpName = helpName,
            Description = description,
            DefaultValueFactory = _ => fallback,
        };

    private static Option<string?> Folder(string name, string description) =>
        new(name) { HelpName = "DIR", Description = description };

    /// <summary>
    /// Generic over INumber so that one check serves both the int and the float option.
    /// </summary>
    private static void RequirePositive<T>(Option<T> option)
        where T : INumber<T> =>
        option.Validators.Add(result =>
        {
            // An option left out has no token and passes, keeping its default. With one token,
            // "0", "-2" and "abc" are all refused, and so is "NaN", since it does not compare as
            // greater than zero.
            if (result.Tokens is [var token] && !(T.TryParse(token.Value, null, out var value) && value > T.Zero))
                result.AddError($"{option.Name} takes a number above 0.");
        });
}
