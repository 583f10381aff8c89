using Newtonsoft.Json;
using Zentor.Board.Model.Sources;
using Zentor.Board.Model.Tutorials;

namespace Zentor.LevelCurve;

/// <summary>Matches the lines of a playtest with the levels of the default pack.</summary>
internal static class MeasuredPack
{
    /// <summary>The levels in playing order. The lines may come in any order, but every level must have one.</summary>
    public static List<MeasuredLevel> Read(TextReader playtest)
    {
        var lines = playtest
            .ReadToEnd()
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(Parse<Line>)
            .ToDictionary(line => line.Level);
        var tutorials = Parse<TutorialsCollection>(Asset("Configs/board_tutorials"));
        return [.. Parse<LevelPackContainer>(Asset("levels/default")).Levels.Select(Measure)];

        MeasuredLevel Measure(string address, int index) =>
            lines.GetValueOrDefault(Path.GetFileName(address)) is { Games: > 0 } line
                ? new(
                    index + 1,
                    LevelsUtils.DeserializeLevel(Asset(address)),
                    Lessons(tutorials, index),
                    line.Games,
                    line.Wins,
                    line.Boosts ?? []
                )
                : throw new InvalidDataException($"{address} has not been played.");
    }

    private static List<string> Lessons(TutorialsCollection tutorials, int index) =>
        tutorials.TryGetTierTutorialSequence(index, 0, out var steps) ? steps.ConvertAll(Topic) : [];

    // A booster's step is named after the booster, which may share its name with a bonus.
    private static string Topic(TierTutorial step) =>
        step.tutorialText.Split('/')[^1].Replace('_', ' ')
        + (step.tutorialKind == TutorialKind.BoosterTutorial ? " booster" : "");

    private static string Asset(string address) => File.ReadAllText($"assets/{address}.json");

    private static T Parse<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json)
        ?? throw new InvalidDataException($"There is no {typeof(T).Name} in \"{json}\".");

    private sealed record Line(string Level, int Games, int Wins, List<string>? Boosts);
}
