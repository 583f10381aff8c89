using System.Runtime.Loader;
using Zentor.Autoplay.Inside;

/// <summary>Run by .NET in the game's process before its own code. The name, and the lack of a namespace, are .NET's rule.</summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        // The game's assemblies are its own; only those that it lacks come from beside this one.
        var folder = Path.GetDirectoryName(typeof(StartupHook).Assembly.Location)!;
        AssemblyLoadContext.Default.Resolving += (context, assembly) =>
            Path.Combine(folder, assembly.Name + ".dll") is var file && File.Exists(file)
                ? context.LoadFromAssemblyPath(file)
                : null;
        Spotter.Attach();
    }
}
