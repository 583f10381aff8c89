/*
 * Runs the one scenario that the arguments name between the start and the finish of the memory
 * watchers. Exits with 0 when Report counts no misses and 1 when it does; arguments that match no
 * case give 2, before either Finish.
 */
using Zentor.Benchmarks;
using Zentor.Benchmarks.Window.Scenarios;
using Zentor.Desktop.Windowing;

// The scenarios play the game in this process, so it starts as the game does.
NativeHeap.StartAgainWithFewHeaps();

InvariantFigures.Use();
MemoryBreakdown.Start();
MemoryPeaks.Start();
switch (args)
{
    case ["startup", var executable]:
        StartUp.Measure(executable);
        break;
    case ["tour"]:
        WindowedGame.Play(Tour.Measure);
        break;
    case ["loading"]:
        WindowedGame.Play(Loading.Measure);
        break;
    case ["marathon"]:
        WindowedGame.Play(Marathon.Measure);
        break;
    default:
        Console.Error.WriteLine("Usage: window-benchmark startup EXECUTABLE | tour | marathon");
        return 2;
}
MemoryBreakdown.Finish();
MemoryPeaks.Finish();
return Report.Misses == 0 ? 0 : 1;
