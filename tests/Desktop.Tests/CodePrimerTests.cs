using System.Runtime;
using Zentor.Desktop.Startup;

namespace Zentor.Desktop.Tests;

public class CodePrimerTests
{
    // Types that nothing else uses, so that only the primer can have compiled the methods made over them.
    private enum Tide
    {
        Low,
        High,
    }

    private enum Wind
    {
        Calm,
        Gale,
    }

    [Fact]
    public void TheMainThreadCompilesLessOfWhatThePrimerHasCompiled()
    {
        var list = string.Join(
            '\n',
            "No.Such.Type, Nowhere",
            "\tAnything",
            typeof(Dictionary<Tide, object>).AssemblyQualifiedName,
            "\tFindValue",
            "\tNoSuchMethod"
        );
        var (tides, winds) = OnAnotherThread(() =>
            (new Dictionary<Tide, string> { [Tide.High] = "in" }, new Dictionary<Wind, string> { [Wind.Gale] = "in" })
        );

        Assert.Equal(1, OnAnotherThread(() => CodePrimer.PrimeListed(new StringReader(list))));
        var primed = CompiledWhile(() => tides.TryGetValue(Tide.High, out _));
        var unprimed = CompiledWhile(() => winds.TryGetValue(Wind.Gale, out _));
        Assert.True(primed < unprimed, $"{primed} methods compiled after priming, {unprimed} without");
    }

    private static long CompiledWhile(Action action)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        action();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    private static T OnAnotherThread<T>(Func<T> work)
    {
        T result = default!;
        var thread = new Thread(() => result = work());
        thread.Start();
        thread.Join();
        return result;
    }
}
