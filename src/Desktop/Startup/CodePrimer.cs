using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zentor.Desktop.Startup;

/// <summary>
/// Compiles, on a thread of its own, the methods that a first visit would otherwise have compiled in the middle of its
/// busiest frames: the library's collections and queries made over the game's own value types, which no image compiled
/// ahead of time can hold. The window benchmark lists them: a closed type's assembly-qualified name on a line, then the
/// names of its methods on lines of their own, each after a tab. A generic method's name is followed by the
/// assembly-qualified names of its type arguments, each in brackets and all in brackets, as a generic type's are; then
/// the types of its parameters in parentheses, as <see cref="Signature"/> writes them, pick one overload:
/// <c>Select[[Zentor.Kind, Zentor.Board],[System.Int32, System.Private.CoreLib]](System.Collections.Generic.IEnumerable`1[Zentor.Kind], System.Func`2[Zentor.Kind,System.Int32])</c>.
/// Without them every overload of that name is compiled. A type's initialiser, named <c>.cctor</c>, is compiled but
/// not run: it still runs when the type is first used. A type or a method that no longer resolves is passed over.
/// The list is taken in its order: first the methods that the start meets before its play button, by type in the order
/// in which it meets them, then, after the line <see cref="RestLine"/>, the rest, sorted by type name. Other lines that
/// begin with <c>#</c> are passed over.
/// </summary>
internal static class CodePrimer
{
    internal const string ListName = "Zentor.Desktop.Startup.PrimedMethods.txt";

    /// <summary>Stands between the methods that the start compiles before its play button and the rest.</summary>
    internal const string RestLine = "# Met after the play button";

    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The loading screen meets its methods as the primer starts, and one thread alone, going through a list sorted by
    /// name, reached many of them only after the main thread had compiled them itself, so several threads share the
    /// list. They run beside the main thread and the driver's, so a machine
    /// with few cores gets fewer of them: on two cores, three would take the main thread's own turns from it.
    /// </summary>
    private static int Threads(int processors) => Math.Clamp(processors - 2, 1, 3);

    public static void Begin()
    {
        // Read by the first thread that gets to it: the main thread goes straight on to open the window.
        var list = new Lazy<Listing>(ReadList);
        for (var index = 0; index < Threads(Environment.ProcessorCount); index++)
        {
            new Thread(() => PrimeInTurn(list.Value))
            {
                IsBackground = true,
                Name = "Code primer",
                Priority = ThreadPriority.BelowNormal,
            }.Start();
        }
    }

    /// <summary>How many methods were compiled. Anything else that goes wrong only costs the speed-up.</summary>
    internal static int PrimeListed(TextReader list) => PrimeInTurn(Listing.Of(list));

    /// <summary>
    /// Takes the list's types one at a time, each with its methods, until none is left: threads that share a listing
    /// share the work, and each type is primed by one of them.
    /// </summary>
    internal static int PrimeInTurn(Listing list)
    {
        var primed = 0;
        while (list.Next() is var (name, entries))
        {
            if (Resolve(name) is not { } type)
                continue;
            foreach (var entry in entries)
                primed += Prime(type, entry);
        }
        return primed;
    }

    private static Listing ReadList()
    {
        using var stream = typeof(CodePrimer).Assembly.GetManifestResourceStream(ListName);
        if (stream is null)
            return new([]);

        using var reader = new StreamReader(stream);
        return Listing.Of(reader);
    }

    /// <summary>Each type's line with the lines of its methods.</summary>
    private static List<(string Type, List<string> Entries)> Blocks(TextReader list)
    {
        var blocks = new List<(string Type, List<string> Entries)>();
        while (list.ReadLine() is { } line)
        {
            if (line.StartsWith('#'))
                continue;
            if (!line.StartsWith('\t'))
                blocks.Add((line, []));
            else if (blocks.Count > 0)
                blocks[^1].Entries.Add(line[1..]);
        }
        return blocks;
    }

    /// <summary>The types of the list, handed out one at a time to whichever thread asks next.</summary>
    internal sealed class Listing(List<(string Type, List<string> Entries)> blocks)
    {
        private int _next = -1;

        public static Listing Of(TextReader list) => new(Blocks(list));

        public (string Type, List<string> Entries)? Next() =>
            Interlocked.Increment(ref _next) is var index && index < blocks.Count ? blocks[index] : null;
    }

    private static Type? Resolve(string name)
    {
        try
        {
            return Type.GetType(name, throwOnError: false);
        }
        catch (Exception exception)
            when (exception is IOException or BadImageFormatException or TypeLoadException or ArgumentException)
        {
            return null;
        }
    }

    private static int Prime(Type type, string entry)
    {
        var primed = 0;
        foreach (var method in Methods(type, entry))
        {
            try
            {
                // Under tiered compilation a virtual method of a type already loaded, such as a dictionary's indexer
                // or TryGetValue, is passed over by PrepareMethod until something has asked for its entry point,
                // and would then be compiled on its first call after all.
                if (method.IsVirtual)
                    _ = method.MethodHandle.GetFunctionPointer();
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
                primed++;
            }
            catch (Exception exception)
                when (exception
                        is ArgumentException
                            or TypeLoadException
                            or InvalidOperationException
                            or NotSupportedException
                )
            {
                // A method that cannot be compiled on its own is compiled when it is first called.
            }
        }
        return primed;
    }

    /// <summary>The list's entries that name no type or no method of the assemblies that the game runs with.</summary>
    internal static List<string> Unresolved(TextReader list)
    {
        var unresolved = new List<string>();
        foreach (var (name, entries) in Blocks(list))
        {
            if (Resolve(name) is not { } type)
                unresolved.Add(name);
            else
                unresolved.AddRange(
                    entries.Where(entry => Methods(type, entry).Count == 0).Select(e => $"{name}\t{e}")
                );
        }
        return unresolved;
    }

    /// <summary>The methods that an entry names, closed over its type arguments; none where it no longer resolves.</summary>
    private static List<MethodBase> Methods(Type type, string entry)
    {
        var found = new List<MethodBase>();
        var (name, arguments, parameters) = Read(entry);
        if (arguments is null)
            return found;

        MethodBase[] candidates;
        try
        {
            candidates =
                name == ConstructorInfo.TypeConstructorName
                    ? type.TypeInitializer is { } initialiser
                        ? [initialiser]
                        : []
                    : name == ConstructorInfo.ConstructorName
                        ? [.. type.GetConstructors(Declared).Where(constructor => !constructor.IsStatic)]
                        : [.. type.GetMethods(Declared).Where(method => method.Name == name)];
        }
        catch (Exception exception) when (exception is IOException or TypeLoadException)
        {
            return found;
        }

        foreach (var candidate in candidates)
        {
            try
            {
                if (
                    Close(candidate, arguments) is { ContainsGenericParameters: false, IsAbstract: false } method
                    && (parameters is null || Signature(method) == parameters)
                )
                    found.Add(method);
            }
            catch (Exception exception)
                when (exception is ArgumentException or TypeLoadException or NotSupportedException)
            {
                // The listed type arguments no longer meet the method's constraints.
            }
        }
        return found;
    }

    /// <summary>
    /// Closes a generic method over the listed type arguments. An overload with as many type parameters is closed too,
    /// where the arguments meet its constraints; a method that is not generic is taken only where none are listed.
    /// </summary>
    private static MethodBase? Close(MethodBase method, Type[] arguments) =>
        arguments.Length == 0 ? method
        : method is MethodInfo { IsGenericMethodDefinition: true } definition
        && definition.GetGenericArguments().Length == arguments.Length
            ? definition.MakeGenericMethod(arguments)
        : null;

    /// <summary>The types of a method's parameters, as the list writes them to tell overloads apart.</summary>
    internal static string Signature(MethodBase method) =>
        string.Join(", ", method.GetParameters().Select(parameter => parameter.ParameterType.ToString()));

    /// <summary>
    /// A method's name, its type arguments (none if it lists none, null if one does not resolve) and its parameters'
    /// types (null if it lists none).
    /// </summary>
    private static (string Name, Type[]? Arguments, string? Parameters) Read(string entry)
    {
        // No assembly-qualified name holds a parenthesis.
        var signature = entry.IndexOf('(');
        if (signature >= 0 && !entry.EndsWith(')'))
            return (entry, null, null);

        var parameters = signature >= 0 ? entry[(signature + 1)..^1] : null;
        var named = signature >= 0 ? entry[..signature] : entry;
        var open = named.IndexOf('[');
        if (open < 0)
            return (named, [], parameters);

        var arguments = new List<Type>();
        var depth = 0;
        var start = 0;
        // Each argument is in brackets of its own, within which a generic type's arguments nest.
        for (var position = open + 1; position < named.Length - 1; position++)
        {
            if (named[position] == '[')
            {
                if (depth++ == 0)
                    start = position + 1;
            }
            else if (named[position] == ']' && --depth == 0)
            {
                if (Resolve(named[start..position]) is not { } argument)
                    return (named[..open], null, parameters);
                arguments.Add(argument);
            }
        }
        return (named[..open], depth == 0 && arguments.Count > 0 ? [.. arguments] : null, parameters);
    }
}
