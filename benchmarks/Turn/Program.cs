using System.Diagnostics;
using System.Globalization;
using Quorvel.Platform;
using Zentor.Board.Model.Geometry;
using Zentor.Playtest;
using Zentor.Playtest.Sketches;

// The final blow of the window benchmark's tour, played without a window on a manual clock, once for each seed: it
// prints the tap and each frame whose update took over 2 ms, phase by phase, with what the main thread compiled in it.
// The first game pays for every first use; the others show the work that is left once all is compiled.
// With a folder, it also saves every fourth frame of each game there, to hold a change against the pictures before it.
// Usage: turn-benchmark [games] [folder]
const double UpdateBudget = 2;
string[] rows = ["RRRR????", "????????", "?k????-?", "????????", "???@????", "????????", "?|????l?", "????????"];
var sketch = new Sketch(string.Join('/', rows)).Moves(21).Collect('R', 1);
var games = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
var phases = Enum.GetValues<FramePhase>()[..^1];
var pictures = args.Length > 1 ? Directory.CreateDirectory(args[1]).FullName : null;

for (var seed = 1; seed <= games; seed++)
{
    using var game = new BoardGame(Zentor.Content.MatchRule.Tap, frameSeconds: 1f / 60f);
    game.Open(sketch.ToLevel(), seed);
    var marks = new long[phases.Length];
    foreach (var (index, phase) in phases.Index())
        game.Host.Runtime.On(phase, () => marks[index] = Stopwatch.GetTimestamp());

    // The tour looks at the board for a while before the tap, and the board makes its spare views meanwhile.
    for (var frame = 0; frame < 60; frame++)
        game.Host.Step();

    var updates = new List<double>();
    var tapCompiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
    var tapStart = Stopwatch.GetTimestamp();
    game.Touch(new Position(0, 0));
    Console.WriteLine(
        FormattableString.Invariant(
            $"  tap: {Stopwatch.GetElapsedTime(tapStart).TotalMilliseconds:0.0} ms, compiled {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - tapCompiled}"
        )
    );
    while (!game.IsWon)
    {
        Array.Clear(marks);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        var collections = GC.CollectionCount(0);
        var start = Stopwatch.GetTimestamp();
        game.Host.Step();
        var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        updates.Add(milliseconds);
        if (pictures is not null && updates.Count % 4 == 0)
            game.Host.Screenshot(
                Path.Combine(pictures, FormattableString.Invariant($"{seed}-{updates.Count:0000}.png")),
                0.5f
            );
        if (milliseconds <= UpdateBudget)
            continue;

        compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compiling;
        collections = GC.CollectionCount(0) - collections;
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
                $"  frame {updates.Count}: {milliseconds:0.0} ms, compiled {compiled} in {compiling.TotalMilliseconds:0.0} ms, {collections} collections; {string.Join(' ', parts)}"
            )
        );
    }

    updates.Sort();
    Console.WriteLine(
        FormattableString.Invariant(
            $"seed {seed}: {updates.Count} frames, {updates.Count(update => update > UpdateBudget)} over {UpdateBudget} ms ({updates.Where(update => update > UpdateBudget).Sum():0.0} ms in all), 99% within {updates[(int)(updates.Count * 0.99)]:0.00} ms, longest {updates[^1]:0.00} ms"
        )
    );
}
