using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Loader;

namespace Zentor.Harness;

/// <summary>
/// Runs code against a fresh load of the game's assemblies, and so with none of its process-wide singletons made yet.
/// Two runs on one data folder are a restart of the game. The load is unloaded when the run ends, so that a process
/// that runs thousands of games holds the code and state of none of those that have ended.
/// </summary>
/// <remarks>The lambda may capture, and return, only values of types that are not the game's, nor of the libraries loaded anew with it: strings, numbers, enums. It may also capture other such lambdas.</remarks>
public static class Isolated
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Run(Action body) => Invoke(body);

    public static T Run<T>(Func<T> body) => (T)Invoke(body)!;

    private static object? Invoke(Delegate body)
    {
        var context = new FreshContext();
        try
        {
            using var reflection = context.EnterContextualReflection();
            var (method, target) = Carry(body, context);
            return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        finally
        {
            context.Unload();
        }
    }

    private static (MethodInfo Method, object? Target) Carry(Delegate body, FreshContext context)
    {
        var module = context.LoadFromAssemblyName(body.Method.Module.Assembly.GetName()).ManifestModule;
        var method = (MethodInfo)module.ResolveMethod(body.Method.MetadataToken)!;
        return (method, body.Target is null ? null : Carry(body.Target, method.DeclaringType!, context));
    }

    // A closure also holds what its sibling lambdas captured, so a value that cannot cross is left out, not refused.
    private static object Carry(object closure, Type freshType, FreshContext context)
    {
        var copy = Activator.CreateInstance(freshType, nonPublic: true)!;
        foreach (var field in closure.GetType().GetFields(InstanceFields))
        {
            var freshField = freshType.GetField(field.Name, InstanceFields)!;
            var value = field.GetValue(closure);
            if (value is Delegate inner && inner.Target != closure && !IsLambdaCache(field))
            {
                var (method, target) = Carry(inner, context);
                freshField.SetValue(copy, method.CreateDelegate(freshField.FieldType, target));
            }
            else if (freshField.FieldType.IsInstanceOfType(value))
                freshField.SetValue(copy, value);
            else if (value is Enum)
                freshField.SetValue(
                    copy,
                    Enum.ToObject(Nullable.GetUnderlyingType(freshField.FieldType) ?? freshField.FieldType, value)
                );
            else if (value is not null && freshField.FieldType.Name.StartsWith("<>c__", StringComparison.Ordinal))
                freshField.SetValue(copy, Carry(value, freshField.FieldType, context));
        }
        return copy;
    }

    private static bool IsLambdaCache(FieldInfo field) => field.Name.StartsWith("<>9", StringComparison.Ordinal);

    /// <summary>
    /// Loads our own assemblies anew, and the libraries that remember our types for the life of the process; other
    /// libraries and native code stay shared. Its code and statics go once nothing outside holds them.
    /// </summary>
    private sealed class FreshContext() : AssemblyLoadContext("isolated game", isCollectible: true)
    {
        // Caches keyed by our types or assemblies, which shared would hold every load that ever filled them: SQLite's
        // table mappings, MessagePack's generated formatters, Newtonsoft's contracts, the assertions' collection
        // trackers, and in the runtime's own libraries the type descriptors and the default JSON options' contracts.
        private static readonly string[] Libraries =
        [
            "SQLite-net",
            "MessagePack",
            "Newtonsoft.Json",
            "xunit.v3.assert",
        ];

        private static readonly string[] RuntimeLibraries = ["System.ComponentModel.TypeConverter", "System.Text.Json"];

        protected override Assembly? Load(AssemblyName assembly) =>
            assembly.Name switch
            {
                { } name when RuntimeLibraries.Contains(name) => LoadFromAssemblyPath(
                    Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), name + ".dll")
                ),
                { } name when IsOurs(name) || Libraries.Contains(name) => LoadFromAssemblyPath(
                    Path.Combine(AppContext.BaseDirectory, name + ".dll")
                ),
                _ => null,
            };

        private static bool IsOurs(string name) =>
            name.StartsWith("Quorvel", StringComparison.Ordinal)
            || name.StartsWith("Zentor", StringComparison.Ordinal)
            || name.EndsWith(".Tests", StringComparison.Ordinal);
    }
}
