using System.Reflection;
using System.Text.RegularExpressions;
using Zentor.Desktop.Startup;

namespace Zentor.Benchmarks.Window.Figures;

/// <summary>
/// With ZENTOR_PRIMED_METHODS set to a file, adds to it each method that the main thread had to compile during the
/// scenario and that the game's code primer can compile ahead: the methods of generic types closed over the game's own,
/// generic methods with the type arguments they were compiled for, and the methods of the game's own types that the
/// image compiled ahead of time left out. What it compiled in the loading scenario, up to the play button, goes into the
/// list's first part, the start's, in the order in which it met each type, and moves there from the rest: a method of
/// the rest that the start came to compile itself was primed too late. Other scenarios add only to the rest, since a
/// tour's own set-up runs before the button too. Entries of the old list that no longer name anything are dropped. The
/// game's list is src/Desktop/Startup/PrimedMethods.txt; docs/performance.md tells how it is made again.
/// </summary>
internal static partial class PrimedMethodList
{
    private const string Variable = "ZENTOR_PRIMED_METHODS";
    private const string Shared = "System.__Canon";

    private static readonly string[] OwnPrefixes = ["Zentor.", "Quorvel."];
    private static readonly string[] Left = ["window-benchmark", "Zentor.Playtest", "Zentor.Harness"];

    public static bool IsAsked => Environment.GetEnvironmentVariable(Variable) is not null;

    /// <summary>When the loading scenario's play button was on the screen: what the main thread compiled until then is the start's.</summary>
    private static DateTime? _startOver;

    public static void NoteStartOver() => _startOver ??= DateTime.UtcNow;

    public static void WriteIfAsked(CompiledMethods? compiled)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { } path || compiled is null)
            return;

        Thread.Sleep(1500);
        // Taken first: reading and sorting the list has the main thread compile code of its own, which the game never
        // runs, such as the sorted dictionary's over shared code.
        var made = compiled.All.Where(entry => entry.Thread == compiled.ThreadOfMaker).ToList();
        // The start's types in the order in which it first met them, a type new to it after those it already had; the
        // rest's by name.
        var start = new OrderedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        var rest = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        static bool Has(IDictionary<string, SortedSet<string>> part, string type, string method) =>
            part.TryGetValue(type, out var names) && names.Contains(method);
        static void Add(IDictionary<string, SortedSet<string>> part, string type, string method)
        {
            if (!part.TryGetValue(type, out var names))
                part[type] = names = new SortedSet<string>(StringComparer.Ordinal);
            names.Add(method);
        }
        static void Remove(IDictionary<string, SortedSet<string>> part, string type, string method)
        {
            if (part.TryGetValue(type, out var names) && names.Remove(method) && names.Count == 0)
                part.Remove(type);
        }

        string[] lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        // A list without the line is all the rest's.
        var (listed, part) = (
            "",
            lines.Contains(CodePrimer.RestLine) ? start : (IDictionary<string, SortedSet<string>>)rest
        );
        // An entry that names nothing any more, as an async method's or a lambda's after a change renumbers them, is
        // left out: what the game compiles in its place is listed below under its new name.
        // Other lines that begin with # are passed over as the primer passes them over, so that the methods after one
        // stay with the type before it, and a method before any type is one that the primer never reads.
        var gone = CodePrimer.Unresolved(new StringReader(string.Join('\n', lines))).ToHashSet(StringComparer.Ordinal);
        var dropped = 0;
        foreach (var line in lines)
        {
            if (line == CodePrimer.RestLine)
                part = rest;
            else if (line.StartsWith('#'))
                continue;
            else if (!line.StartsWith('\t'))
                listed = line;
            else if (listed.Length == 0 || gone.Contains(listed) || gone.Contains($"{listed}\t{line[1..]}"))
                dropped++;
            else
                Add(part, listed, line[1..]);
        }
        if (dropped > 0)
            Console.Error.WriteLine($"The primed list: {dropped} entries that name nothing left out.");
        // What the main thread compiled before the play button moves to the start's part, where the primer takes it
        // first; what it compiled later joins the rest, unless the start's part has it.
        void Note(DateTime at, string type, string method)
        {
            if (at <= _startOver)
            {
                Remove(rest, type, method);
                Add(start, type, method);
            }
            else if (!Has(start, type, method))
                Add(rest, type, method);
        }
        foreach (var method in made)
        {
            // A method made at run time, such as the serialiser's setters, has no type to find.
            if (Resolve(method.Type) is not { } type)
                continue;

            // Without the method itself, every overload of its name is listed.
            if (Closed(method.Handle, type) is not (var declaring, var closed, var arguments))
            {
                if (IsPrimable(type, []))
                    Note(method.At, Named(type), method.Method);
            }
            else if (IsPrimable(declaring, arguments))
            {
                var generic = arguments.Length == 0 ? "" : $"[{Listed(arguments)}]";
                Note(method.At, Named(declaring), $"{method.Method}{generic}({CodePrimer.Signature(closed)})");
            }
        }
        static IEnumerable<string> Lines(IDictionary<string, SortedSet<string>> part) =>
            part.SelectMany(type => type.Value.Select(name => $"\t{name}").Prepend(type.Key));
        File.WriteAllLines(path, [.. Lines(start), CodePrimer.RestLine, .. Lines(rest)]);
    }

    private static bool IsPrimable(Type type, Type[] arguments) =>
        !arguments.Prepend(type).SelectMany(Involved).Any(IsLeft)
        && (
            type.IsConstructedGenericType
            || arguments.Length > 0
            || OwnPrefixes.Any(prefix => type.FullName!.StartsWith(prefix, StringComparison.Ordinal))
        );

    private static string Named(Type type) => Versionless().Replace(type.AssemblyQualifiedName!, "");

    private static string Listed(Type[] arguments) => string.Join(',', arguments.Select(type => $"[{Named(type)}]"));

    /// <summary>
    /// The type that declares a compiled method, the method, and for a generic method the type arguments it was
    /// compiled for, which the runtime's events leave out of its name but its handle keeps. Code shared between reference types is
    /// named as if made for <see cref="object"/>, or for the class that a type parameter must derive from, so that the
    /// primer compiles the same shared code. Null where the handle does not lead to a method that can be closed again.
    /// </summary>
    private static (Type Declaring, MethodBase Method, Type[] Arguments)? Closed(nint handle, Type type)
    {
        if (handle == 0)
            return null;

        var method = RuntimeMethodHandle.FromIntPtr(handle);
        foreach (var candidate in Namesakes(type))
        {
            try
            {
                var found = candidate.IsGenericType
                    ? MethodBase.GetMethodFromHandle(method, candidate.TypeHandle)
                    : MethodBase.GetMethodFromHandle(method);
                if (found?.DeclaringType is not { } declaring)
                    return null;
                if (found is not MethodInfo { IsGenericMethod: true } generic)
                    return (declaring, found, []);

                var parameters = generic.GetGenericMethodDefinition().GetGenericArguments();
                Type[] arguments =
                [
                    .. generic.GetGenericArguments().Select((argument, index) => Unshared(argument, parameters[index])),
                ];
                // Throws where the arguments do not meet the method's constraints.
                return (declaring, generic.GetGenericMethodDefinition().MakeGenericMethod(arguments), arguments);
            }
            catch (Exception exception)
                when (exception is ArgumentException or InvalidOperationException or NotSupportedException)
            {
                // The handle belongs to a namesake in another assembly, or cannot be closed again.
            }
        }
        return null;
    }

    /// <summary>
    /// The generic type as read, then as made from each other assembly's type of the same name: every assembly has
    /// its own of the types that the compiler makes for collection expressions, and the event does not say whose.
    /// </summary>
    private static IEnumerable<Type> Namesakes(Type type)
    {
        yield return type;
        if (!type.IsConstructedGenericType)
            yield break;

        var definition = type.GetGenericTypeDefinition();
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.GetType(definition.FullName!) is not { } namesake || namesake == definition)
                continue;
            Type? made = null;
            try
            {
                made = namesake.MakeGenericType(type.GenericTypeArguments);
            }
            catch (ArgumentException) { }
            if (made is not null)
                yield return made;
        }
    }

    private static Type Unshared(Type type, Type? parameter = null)
    {
        if (type == typeof(SharedCode) || type.FullName == Shared)
        {
            return
                parameter?.GetGenericParameterConstraints().FirstOrDefault(constraint => constraint.IsClass)
                    is { ContainsGenericParameters: false } root
                ? root
                : typeof(object);
        }
        if (type.IsSZArray)
            return Unshared(type.GetElementType()!).MakeArrayType();
        if (type.IsArray)
            return Unshared(type.GetElementType()!).MakeArrayType(type.GetArrayRank());
        if (type.IsByRef)
            return Unshared(type.GetElementType()!).MakeByRefType();
        if (type.IsPointer)
            return Unshared(type.GetElementType()!).MakePointerType();
        return type.IsConstructedGenericType
            ? type.GetGenericTypeDefinition()
                .MakeGenericType([.. type.GenericTypeArguments.Select(argument => Unshared(argument))])
            : type;
    }

    private static bool IsLeft(Type type) =>
        Left.Any(left => type.Assembly.GetName().Name!.StartsWith(left, StringComparison.Ordinal));

    private static IEnumerable<Type> Involved(Type type) =>
        type.HasElementType ? Involved(type.GetElementType()!)
        : type.IsConstructedGenericType ? [type, .. type.GenericTypeArguments.SelectMany(Involved)]
        : [type];

    /// <summary>Reads a type's name as the runtime's events write it, such as <c>List`1[System.Int32]</c>.</summary>
    private static Type? Resolve(string name)
    {
        try
        {
            var position = 0;
            return Read(name, ref position);
        }
        catch (Exception exception)
            when (exception is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    private static Type? Read(string name, ref int position)
    {
        var start = position;
        while (position < name.Length && name[position] is not ('[' or ']' or ','))
            position++;

        var definition = name[start..position];
        Type? type;
        if (position < name.Length && name[position] == '[' && position + 1 < name.Length && name[position + 1] != ']')
        {
            position++;
            var arguments = new List<Type?>();
            while (true)
            {
                arguments.Add(Read(name, ref position));
                if (name[position++] == ']')
                    break;
            }
            type =
                Find(definition) is { } open && arguments.All(argument => argument is not null)
                    ? open.MakeGenericType([
                        .. arguments.Select(
                            (argument, index) => Unshared(argument!, open.GetGenericArguments()[index])
                        ),
                    ])
                    : null;
        }
        else
        {
            type = definition == Shared ? typeof(SharedCode) : Find(definition);
        }

        while (type is not null && name.AsSpan(position).StartsWith("[]"))
        {
            type = type.MakeArrayType();
            position += 2;
        }
        return type;
    }

    /// <summary>Stands for code shared between reference types while a name is read.</summary>
    private sealed class SharedCode;

    // The runtime binds a plain assembly name to whichever version it has.
    [GeneratedRegex(", Version=[^,\\]]+, Culture=[^,\\]]+, PublicKeyToken=[^,\\]\\s]+")]
    private static partial Regex Versionless();

    private static Type? Find(string fullName) =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(fullName))
            .FirstOrDefault(type => type is not null);
}
