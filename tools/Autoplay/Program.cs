using System.CommandLine;
using Zentor.Autoplay.Outside;

var executable = new Argument<FileInfo>("EXECUTABLE") { Description = "The game to start" }.AcceptExistingOnly();
var count = new Option<int>("--count") { Description = "How often to kill it", DefaultValueFactory = _ => 200 };
var seed = new Option<int>("--seed") { Description = "Chooses the moments", DefaultValueFactory = _ => 1 };
var firstPlayer = new Option<int>("--first-player")
{
    Description = "Which of the kinds of new player, in their turn, comes first",
    DefaultValueFactory = _ => 0,
};

var firstLevel = new Command("first-level", "Win the first level as a new player, and restart.") { executable };
firstLevel.SetAction(given => FirstLevelRun.Play(given.GetRequiredValue(executable).FullName));

var kills = new Command("kills", "Kill the game at random moments, and check each restart.")
{
    executable,
    count,
    seed,
    firstPlayer,
};
kills.SetAction(given =>
    new KillRun(given.GetRequiredValue(executable).FullName, given.GetValue(seed), given.GetValue(firstPlayer)).Play(
        given.GetValue(count)
    )
);

try
{
    return new RootCommand("Plays the real executable with xdotool, on the display in DISPLAY.") { firstLevel, kills }
        .Parse(args)
        .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (CheckFailedException failure)
{
    Console.Error.WriteLine($"FAILED: {failure.Message}");
    return 1;
}
