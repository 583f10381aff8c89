using System.Diagnostics;
using System.Globalization;
using Quorvel.Platform;
using Zentor.Board.Model.Geometry;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

// The final blow of the window benchmark's tour, played without a window on a manual clock, once for each seed: it
// prints each frame whose update took over 2 ms, phase by phase, with what the main thread compiled in it. The first
// game pays for every first use; the others show the work that is left once all is compiled.
// Usage: turn-benchmark [games]
const double UpdateBudget = 2;
string[] rows = ["RRRR????", "????????", "?k????-?", "????????", "???@????", "????????", "?|????l?", "????????"];
var sketch = new Sketch(string.Join('/', rows)).Moves(21).Collect('R', 1);
var games = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
var phases = Enum.GetValues<FramePhase>()[..^1];

for (var seed = 1; seed <= games; seed++)
{
    using var game = new BoardGame(Zentor.Content.MatchRule.Tap, frameSeconds: 1f / 60f);
    game.Open(sketch.ToLevel(), seed);
    var marks = new long[phases.Length];
    foreach (var (index, phase) in phases.Index())
        game.Host.Runtime.On(phase, () => marks[index] = Stopwatch.GetTimestamp());

    var updates = new List<double>();
    game.Touch(new Position(0, 0));
    while (!game.IsWon)
    {
        Array.Clear(marks);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var start = Stopwatch.GetTimestamp();
        game.Host.Step();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        updates.Add(milliseconds);
        if (milliseconds <= UpdateBudget)
            continue;

        compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling;
        var parts = new List<string>();
        var last = start;
        foreach (var (index, phase) in phases.Index().Where(entry => marks[entry.Index] != 0))
        {
            parts.Add(
                FormattableString.Invariant(
                    $"{phase}={Stopwatch.GetElapsedTime(last, marks[index]).TotalMilliseconds:0.0}"
                )
            );
            last = marks[index];
        }
        Console.WriteLine(
            FormattableString.Invariant(
                $"  frame {updates.Count}: {milliseconds:0.0} ms, compiled {compiled} in {compiling.TotalMilliseconds:0.0} ms; {string.Join(' ', parts)}"
            )
        );
    }

    updates.Sort();
    Console.WriteLine(
        FormattableString.Invariant(
            $"seed {seed}: {updates.Count} frames, 99% within {updates[(int)(updates.Count * 0.99)]:0.00} ms, longest {updates[^1]:0.00} ms"
        )
    );
}
