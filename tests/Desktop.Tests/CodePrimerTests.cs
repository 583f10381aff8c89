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
            // Virtual, and its type is loaded below before it is primed.
            "\tTryGetValue",
            "\tNoSuchMethod"
        );
        var (tides, winds) = OnAnotherThread(() =>
            (new Dictionary<Tide, string> { [Tide.High] = "in" }, new Dictionary<Wind, string> { [Wind.Gale] = "in" })
        );

        Assert.Equal(2, OnAnotherThread(() => CodePrimer.PrimeListed(new StringReader(list))));
        CompiledWhile(() => { });
        var primed = CompiledWhile(() => tides.TryGetValue(Tide.High, out _));
        var unprimed = CompiledWhile(() => winds.TryGetValue(Wind.Gale, out _));
        // Each measure compiles its own lambda; without priming, TryGetValue and FindValue come on top.
        Assert.True(primed + 2 <= unprimed, $"{primed} methods compiled after priming, {unprimed} without");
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
