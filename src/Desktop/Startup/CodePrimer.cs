using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zentor.Desktop.Startup;

/// <summary>
/// Compiles, on a thread of its own, the methods that a first visit would otherwise have compiled in the middle of its
/// busiest frames: the library's collections and queries made over the game's own value types, which no image compiled
/// ahead of time can hold. The window benchmark lists them: a closed type's assembly-qualified name on a line, then the
/// names of its methods on lines of their own, each after a tab. A type that no longer resolves is passed over.
/// </summary>
internal static class CodePrimer
{
    private const string ListName = "Zentor.Desktop.Startup.PrimedMethods.txt";

    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    public static void Begin()
    {
        var thread = new Thread(PrimeListed)
        {
            IsBackground = true,
            Name = "Code primer",
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
    }

    /// <summary>How many methods were compiled. Anything else that goes wrong only costs the speed-up.</summary>
    internal static int PrimeListed(TextReader list)
    {
        var primed = 0;
        Type? type = null;
        while (list.ReadLine() is { } line)
        {
            if (!line.StartsWith('\t'))
                type = Resolve(line);
            else if (type is not null)
                primed += Prime(type, line[1..]);
        }
        return primed;
    }

    private static void PrimeListed()
    {
        using var stream = typeof(CodePrimer).Assembly.GetManifestResourceStream(ListName);
        if (stream is null)
            return;

        using var reader = new StreamReader(stream);
        PrimeListed(reader);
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

    private static int Prime(Type type, string name)
    {
        MethodBase[] candidates;
        try
        {
            candidates =
                name == ConstructorInfo.ConstructorName
                    ? type.GetConstructors(Declared)
                    : [.. type.GetMethods(Declared).Where(method => method.Name == name)];
        }
        catch (Exception exception) when (exception is IOException or TypeLoadException)
        {
            return 0;
        }

        var primed = 0;
        foreach (var method in candidates)
        {
            // A type's initialiser is left to run, and be compiled, when the type is first used.
            if (method.ContainsGenericParameters || method.IsAbstract || method is ConstructorInfo { IsStatic: true })
                continue;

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
}
