using System.Collections.Concurrent;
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

    private enum Swell
    {
        Flat,
        Rough,
    }

    private enum Gust
    {
        Light,
        Strong,
    }

    private enum Shoal
    {
        Sand,
        Rock,
    }

    private enum Reef
    {
        Coral,
        Stone,
    }

    private enum Dune
    {
        Low,
        Tall,
    }

    private enum Cliff
    {
        Chalk,
        Granite,
    }

    public static TheoryData<string, int, Action, Action, int> GenericCases =>
        new()
        {
            {
                // Both overloads with two type parameters; code shared between reference types is listed as made
                // for object. An argument that no longer resolves, or that breaks a constraint, is passed over.
                string.Join(
                    '\n',
                    typeof(CollectionExtensions).AssemblyQualifiedName,
                    $"\tGetValueOrDefault{Arguments(typeof(Swell), typeof(object))}",
                    "\tGetValueOrDefault[[No.Such.Type, Nowhere],[System.Object]]",
                    "\tGetValueOrDefault[[System.Object]",
                    typeof(Enum).AssemblyQualifiedName,
                    $"\tIsDefined{Arguments(typeof(object))}"
                ),
                2,
                () => _ = new Dictionary<Swell, string>().AsReadOnly().GetValueOrDefault(Swell.Rough),
                () => _ = new Dictionary<Gust, string>().AsReadOnly().GetValueOrDefault(Gust.Strong),
                2
            },
            {
                // An array's methods as a list, which a generic helper of the runtime's own supplies.
                string.Join(
                    '\n',
                    Type.GetType("System.SZArrayHelper", throwOnError: true)!.AssemblyQualifiedName,
                    $"\tget_Count{Arguments(typeof(Shoal))}()",
                    $"\tget_Item{Arguments(typeof(Shoal))}(System.Int32)"
                ),
                2,
                () => _ = Listed(new[] { Shoal.Rock }),
                () => _ = Listed(new[] { Reef.Stone }),
                2
            },
            {
                // A generic method of a generic type, one overload of two; a signature that no overload has is
                // passed over.
                string.Join(
                    '\n',
                    typeof(Shelf<Dune>).AssemblyQualifiedName,
                    $"\tPick{Arguments(typeof(Cliff))}({typeof(Cliff)})",
                    $"\tPick{Arguments(typeof(Cliff))}(System.String)"
                ),
                1,
                () => _ = new Shelf<Dune>().Pick(Cliff.Granite),
                () => _ = new Shelf<Cliff>().Pick(Dune.Tall),
                1
            },
        };

    /// <summary>A type that is gone, and a type whose methods are there but for the last.</summary>
    private static readonly string TideList = string.Join(
        '\n',
        "No.Such.Type, Nowhere",
        "\tAnything",
        typeof(Dictionary<Tide, object>).AssemblyQualifiedName,
        "\tFindValue",
        "\tTryGetValue",
        "\tNoSuchMethod"
    );

    [Fact]
    public void TheMainThreadCompilesLessOfWhatThePrimerHasCompiled()
    {
        // TryGetValue is virtual, and its type is loaded below before it is primed.
        var list = TideList;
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

    [Theory]
    [MemberData(nameof(GenericCases))]
    public void GenericMethodsArePrimedForTheirListedTypeArguments(
        string list,
        int expected,
        Action primedUse,
        Action unprimedUse,
        int fewer
    )
    {
        Assert.Equal(expected, OnAnotherThread(() => CodePrimer.PrimeListed(new StringReader(list))));
        CompiledWhile(() => { });
        var primed = CompiledWhile(primedUse);
        var unprimed = CompiledWhile(unprimedUse);
        Assert.True(primed + fewer <= unprimed, $"{primed} methods compiled after priming, {unprimed} without");
    }

    [Fact]
    public void ATypesInitialiserIsCompiledButRunsOnlyWhenTheTypeIsFirstUsed()
    {
        var list = string.Join('\n', typeof(Beacon<Swell>).AssemblyQualifiedName, "\t.cctor");

        Assert.Equal(1, OnAnotherThread(() => CodePrimer.PrimeListed(new StringReader(list))));
        Assert.DoesNotContain(typeof(Swell), Beacon.Lit);
        CompiledWhile(() => { });
        var primed = CompiledWhile(() => Beacon<Swell>.Flash());
        var unprimed = CompiledWhile(() => Beacon<Gust>.Flash());
        Assert.Contains(typeof(Swell), Beacon.Lit);
        Assert.True(primed + 1 <= unprimed, $"{primed} methods compiled after priming, {unprimed} without");
    }

    [Fact]
    public async Task ThreadsSharingTheListPrimeEachOfItsTypesOnce()
    {
        // Types of the list come first, and nothing but the primer goes near Cliff's or Dune's dictionaries.
        var list = string.Join(
            '\n',
            typeof(Dictionary<Cliff, object>).AssemblyQualifiedName,
            "\tFindValue",
            "\tTryGetValue",
            "No.Such.Type, Nowhere",
            "\tAnything",
            typeof(Dictionary<Dune, object>).AssemblyQualifiedName,
            "\tFindValue",
            "\tTryGetValue",
            "\tNoSuchMethod"
        );
        var alone = OnAnotherThread(() => CodePrimer.PrimeListed(new StringReader(list)));
        var shared = CodePrimer.Listing.Of(new StringReader(list));

        var primed = await Task.WhenAll(
            Enumerable.Range(0, 3).Select(_ => Task.Run(() => CodePrimer.PrimeInTurn(shared)))
        );

        Assert.Equal(4, alone);
        Assert.Equal(alone, primed.Sum());
    }

    [Fact]
    public void EveryEntryOfTheGamesListNamesATypeOrAMethodOfTheGame()
    {
        using var stream = typeof(CodePrimer).Assembly.GetManifestResourceStream(CodePrimer.ListName);
        Assert.NotNull(stream);

        var unresolved = CodePrimer.Unresolved(new StreamReader(stream));

        // Renamed code, or an async method or lambda renumbered by a change beside it, is compiled on the main thread
        // again until the list is made anew; the benchmark's tour makes it.
        Assert.True(unresolved.Count == 0, $"No longer in the game:\n{string.Join('\n', unresolved)}");
    }

    [Fact]
    public void AnEntryThatNoLongerResolvesIsFound()
    {
        var list = string.Join(
            '\n',
            TideList,
            $"\tTryGetValue({typeof(string)})",
            "\tFindValue[[No.Such.Type, Nowhere]]"
        );

        var unresolved = CodePrimer.Unresolved(new StringReader(list));

        Assert.Equal(
            [
                "No.Such.Type, Nowhere",
                .. new[]
                {
                    "NoSuchMethod",
                    $"TryGetValue({typeof(string)})",
                    "FindValue[[No.Such.Type, Nowhere]]",
                }.Select(entry => $"{typeof(Dictionary<Tide, object>).AssemblyQualifiedName}\t{entry}"),
            ],
            unresolved
        );
    }

    private static string Arguments(params Type[] types) =>
        $"[{string.Join(',', types.Select(type => $"[{type.AssemblyQualifiedName}]"))}]";

    private static int Listed<T>(IList<T> list) => list.Count + list[0]!.GetHashCode();

    private sealed class Shelf<T>
    {
        public (T, TOther) Pick<TOther>(TOther other) => (default!, other);

        public (T, TOther) Pick<TOther>(TOther other, int times) => (default!, times > 0 ? other : default!);
    }

    private static class Beacon
    {
        public static readonly ConcurrentBag<Type> Lit = [];
    }

    private static class Beacon<T>
    {
        static Beacon() => Beacon.Lit.Add(typeof(T));

        public static int Flash() => 1;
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
