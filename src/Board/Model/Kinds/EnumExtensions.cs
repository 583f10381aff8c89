using System.Diagnostics.CodeAnalysis;

namespace Zentor.Board.Model.Kinds;

/// <summary>
/// Conversions between the board's vocabularies, and the groups of kinds that rules test. A conversion throws for a
/// value that it has no answer for, or more than one.
/// </summary>
public static partial class EnumExtensions
{
    [DoesNotReturn]
    private static T ThrowNotImplemented<T>(string message) => throw new NotImplementedException(message);

    [DoesNotReturn]
    private static T ThrowInvalidOperation<T>(string message) => throw new InvalidOperationException(message);

    /// <summary>The answer for a kind that a table leaves out, provided that it is a kind at all.</summary>
    private static TResult IfDefined<TKind, TResult>(TKind kind, TResult answer, string complaint)
        where TKind : struct, Enum =>
        Enum.IsDefined(kind) ? answer : ThrowNotImplemented<TResult>($"{complaint} {kind}");
}
