/*
 * Takes a level file through loading, an optional resave, the playtest, an optional picture and
 * the report. The output gets one JSON line per file, either a refusal or the results; that line
 * holds only counts of errors and stalls, while the text of the problems goes to the details. Only
 * a failure to load is caught here, so an exception from a later step leaves Play before its line
 * is printed.
 */
using Newtonsoft.Json;
using Zentor.Board.Model.Sources;
using Zentor.Content.Match;

namespace Zentor.Playtest.Runs;

/// <summary>Playtests level files, writing a line of JSON for each to the output and the details of its problems apart.</summary>
public sealed class FileRun(Playtester playtester, TextWriter output, TextWriter details)
{
    public string? ShotsFolder { get; init; }
    public string? ResaveFolder { get; init; }

    /// <summary>Answers whether the file loaded, and played without an error or a stall.</summary>
    public bool Play(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        if (Load(file, name) is not { } level)
            return false;

        // Runs before the playtest, so the copy is written even if the level then has problems; a
        // file of the same name is overwritten.
        if (ResaveFolder is not null)
            File.WriteAllText(
                PathIn(ResaveFolder, Path.GetFileName(file)),
                LevelsUtils.SerializeLevel(level.ToModel())
            );
        var report = playtester.Play(level);
        if (ShotsFolder is not null)
            playtester.Shoot(level, PathIn(ShotsFolder, $"{name}.png"), report);

        Print(name, report);
        return !report.Problems.Any();
    }

    /// <summary>
    /// Creates the folder on first use; an existing one is left as it is.
    /// </summary>
    private static string PathIn(string folder, string fileName) =>
        Path.Combine(Directory.CreateDirectory(folder).FullName, fileName);

    /// <summary>
    /// Null tells Play to stop, once the refusal has been written.
    /// </summary>
    private M3Level? Load(string file, string name)
    {
        try
        {
            return LoneLevel.Read(Path.GetFullPath(file));
        }
        catch (Exception problem)
        {
            WriteLine(new { level = name, refused = problem.Message });
            return null;
        }
    }

    private void Print(string name, LevelReport report)
    {
        foreach (var problem in report.Problems)
            details.WriteLine($"{name}: {problem}");
        WriteLine(
            new
            {
                level = name,
                goals = report.Goals.Select(goal => new object[] { goal.Kind.ToString(), goal.Progress, goal.Target }),
                boosts = playtester.Boosts.Select(boost => boost.ToString()),
                games = report.Games,
                wins = report.Wins,
                moves = report.Moves,
                seconds = Math.Round(report.PlayingTime.TotalSeconds, 3),
                errors = report.Errors.Count,
                stalls = report.Stalls.Count,
                digest = report.Digest.ToString(),
            }
        );
    }

    /// <summary>
    /// The serializer does not indent by default, which keeps each record on one line.
    /// </summary>
    private void WriteLine(object line) => output.WriteLine(JsonConvert.SerializeObject(line));
}
