using System.Collections;
using Quorvel.Platform;

namespace Zentor.Board.Engine;

// A developer's count of how many lines the roulette's results really hold, for each number of lines asked for.
public sealed partial class M3EngineLine
{
    private const int RouletteTestsPerFrame = 10;

    /// <summary>Generates one result, which enters the test state again and so starts the next step.</summary>
    private IEnumerator RunRouletteTest()
    {
        if (curRouletteIteration == 0)
        {
            if (++manager.RouletteLinesCount == RouletteTestLineCounts)
            {
                ReportRouletteTest();
                yield break;
            }
            curRouletteIteration = RouletteTestIterations;
        }

        PrepareRouletteColors();
        curRouletteIteration--;
        if (--RouletteIteration % RouletteTestsPerFrame == 0)
            yield return null;
        GenerateRouletteResult();
    }

    private void TallyRouletteTest()
    {
        var tally = rouletteTestResults[manager.RouletteLinesCount];
        tally[findedColoredTurns.Count] = tally.GetValueOrDefault(findedColoredTurns.Count) + 1;
    }

    private void ReportRouletteTest()
    {
        foreach (var (linesAsked, tally) in rouletteTestResults.Where(entry => entry.Value.Count > 0))
        {
            var counts = string.Concat(tally.Select(entry => $"{entry.Key}:{entry.Value} "));
            if (RouletteTestIterations - tally.Values.Sum() is > 0 and var missing)
                counts += $"0:{missing}";
            EngineLog.Info($"{linesAsked}+ test {RouletteTestIterations} iterations\n{counts}");
        }
    }
}
