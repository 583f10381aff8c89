/*
 * Defines the command line, with three commands that each hand their parsed values to a run class
 * and let it play. The argument and option objects serve both as declarations and as keys for
 * reading the values back, so a command must list each one that its action reads. A failed check
 * travels as an exception from the run to the bottom, where it becomes a message and exit code 1.
 */
using System.CommandLine;
using Zentor.Autoplay.Outside;

// Shared by the three commands; a path that doesn't exist is refused by the parser before an
// action runs.
var executable = new Argument<FileInfo>("EXECUTABLE") { Description = "The game to start" }.AcceptExistingOnly();
var count = new Option<int>("--count") { Description = "How often to kill it", DefaultValueFactory = _ => 200 };
// Shared by monkey and kills, so both default to 1 and repeat the same draws unless told
// otherwise.
var seed = new Option<int>("--seed") { Description = "Chooses the moments", DefaultValueFactory = _ => 1 };
var firstPlayer = new Option<int>("--first-player")
{
    Description = "Which of the kinds of new player, in their turn, comes first",
    DefaultValueFactory = _ => 0,
};

var weighted = new Option<bool>("--weighted")
{
    Description =
        "Lose half the levels ended by the cheats, and kill mostly at a purchase, lives bought or a level's start or end",
};
var fillsDisk = new Option<bool>("--fill-disk")
{
    Description =
        "Fill the disk of the temporary folder, a small one of its own, in a third of the rounds, and free it again",
};

var events = new Option<int>("--events") { Description = "How many events to send", DefaultValueFactory = _ => 600 };
var editor = new Option<bool>("--editor") { Description = "Start the level editor rather than the game" };
var developer = new Option<bool>("--dev") { Description = "With the developers' menus and cheat keys" };
var monkey = new Command("monkey", "Send random events to the real window, and check the log as they go.")
{
    executable,
    events,
    seed,
    editor,
    developer,
};
// The two switches are passed on to the game as its own arguments, and left out altogether when
// not given.
monkey.SetAction(given =>
    new WindowMonkey(
        given.GetRequiredValue(executable).FullName,
        given.GetValue(seed),
        [
            .. given.GetValue(editor) ? ["--editor"] : Array.Empty<string>(),
            .. given.GetValue(developer) ? ["--dev"] : Array.Empty<string>(),
        ]
    ).Play(given.GetValue(events))
);

var firstLevel = new Command("first-level", "Win the first level as a new player, and restart.") { executable };
firstLevel.SetAction(given => FirstLevelRun.Play(given.GetRequiredValue(executable).FullName));

var kills = new Command("kills", "Kill the game at random moments, and check each restart.")
{
    executable,
    count,
    seed,
    firstPlayer,
    weighted,
    fillsDisk,
};
kills.SetAction(given =>
    new KillRun(
        given.GetRequiredValue(executable).FullName,
        given.GetValue(seed),
        given.GetValue(firstPlayer),
        given.GetValue(weighted),
        given.GetValue(fillsDisk)
    ).Play(given.GetValue(count))
);

try
{
    // The library's own handler would catch a CheckFailedException first, so it is turned off to
    // let the catch below report it.
    return new RootCommand("Plays the real executable with xdotool, on the display in DISPLAY.")
    {
        firstLevel,
        kills,
        monkey,
    }
        .Parse(args)
        .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (CheckFailedException failure)
{
    // Goes to standard error, apart from the progress on standard output.
    Console.Error.WriteLine($"FAILED: {failure.Message}");
    return 1;
}
