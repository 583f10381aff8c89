using System.Reflection;

namespace Quorvel.Utilities;

/// <summary>Calls methods that were found by name.</summary>
internal static class MethodExtensions
{
    /// <summary>Invokes the method so that its exceptions reach the caller as they were thrown.</summary>
    public static object? Call(this MethodInfo method, object target, params object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
}
