/*
 * Passes static calls on to a single shared UlvoLogger, which does the filtering, formatting and
 * writing on the calling thread. Trace and Debug carry the compile condition here as well, because
 * it acts on calls to this class and not only on the calls inside it. Defining the symbols keeps
 * those calls in the build, but the logger still drops both levels.
 */
using System.Diagnostics;
using Quorvel.Platform;

namespace Quorvel.Logging;

/// <summary>The default logger, for code that has none of its own.</summary>
public static class ULog
{
    /// <summary>
    /// No tag is passed, so lines carry the logger's default, "quorvel".
    /// </summary>
    private static readonly UlvoLogger Logger = new();

    [Conditional(UlvoLogger.LOG_TRACE)]
    public static void Trace(object? obj) => Logger.Trace(obj);

    [Conditional(UlvoLogger.LOG_TRACE)]
    public static void Trace(string msg) => Logger.Trace(msg);

    /// <summary>
    /// The text is read out inside the conditional method, so a call that is compiled out builds no
    /// string.
    /// </summary>
    [Conditional(UlvoLogger.LOG_TRACE)]
    public static void Trace(ref InvariantText msg) => Logger.Trace(msg.ToStringAndClear());

    [Conditional(UlvoLogger.LOG_TRACE)]
    public static void Trace(string format, params object?[] args) => Logger.Trace(format, args);

    [Conditional(UlvoLogger.LOG_DEBUG)]
    public static void Debug(object? obj) => Logger.Debug(obj);

    [Conditional(UlvoLogger.LOG_DEBUG)]
    public static void Debug(string msg) => Logger.Debug(msg);

    [Conditional(UlvoLogger.LOG_DEBUG)]
    public static void Debug(ref InvariantText msg) => Logger.Debug(msg.ToStringAndClear());

    [Conditional(UlvoLogger.LOG_DEBUG)]
    public static void Debug(string format, params object?[] args) => Logger.Debug(format, args);

    /// <summary>
    /// Values not typed as string come here, and null is logged as "&lt;null&gt;".
    /// </summary>
    public static void Info(object? obj) => Logger.Info(obj);

    public static void Info(string msg) => Logger.Info(msg);

    public static void Info(ref InvariantText msg) => Logger.Info(msg.ToStringAndClear());

    /// <summary>
    /// A call with a string alone binds to the plain overload, so braces in it are left as they
    /// are. With arguments the string is parsed as a format, and a malformed one throws
    /// FormatException.
    /// </summary>
    public static void Info(string format, params object?[] args) => Logger.Info(format, args);

    public static void Warn(object? obj) => Logger.Warn(obj);

    public static void Warn(string msg) => Logger.Warn(msg);

    public static void Warn(ref InvariantText msg) => Logger.Warn(msg.ToStringAndClear());

    public static void Warn(string format, params object?[] args) => Logger.Warn(format, args);

    public static void Error(object? obj) => Logger.Error(obj);

    public static void Error(string msg) => Logger.Error(msg);

    public static void Error(ref InvariantText msg) => Logger.Error(msg.ToStringAndClear());

    public static void Error(string format, params object?[] args) => Logger.Error(format, args);

    public static void Fatal(object? obj) => Logger.Fatal(obj);

    public static void Fatal(string msg) => Logger.Fatal(msg);

    public static void Fatal(ref InvariantText msg) => Logger.Fatal(msg.ToStringAndClear());

    public static void Fatal(string format, params object?[] args) => Logger.Fatal(format, args);

    /// <summary>
    /// This has no compile condition, so arguments are evaluated even for Trace and Debug, which
    /// the logger then discards.
    /// </summary>
    public static void Write(LogLevel level, string msg) => Logger.Write(level, msg);

    public static void Write(LogLevel level, ref InvariantText msg) => Logger.Write(level, msg.ToStringAndClear());
}
