/*
 * Forwards messages to one logger tagged "dravik-client", wrapping each write in a delegate that
 * OnMainThread either runs at once or queues. Calls made on the main thread are written before
 * they return; calls from another thread return as soon as the write is queued.
 */
using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Threading;

namespace Quorvel.Logging;

/// <summary>The backend client's log. What its worker thread writes is moved to the main thread, and formatted there.</summary>
public static class DravikLog
{
    private static readonly UlvoLogger Logger = new("dravik-client");

    /// <summary>
    /// The object is turned into text when the delegate runs, so a queued object that changes
    /// meanwhile is logged in its later state. The compile condition sits on the logger's method,
    /// so callers of this one still evaluate their arguments.
    /// </summary>
    public static void Trace(object? obj) => OnMainThread(() => Logger.Trace(obj));

    public static void Trace(string msg) => OnMainThread(() => Logger.Trace(msg));

    /// <summary>
    /// A ref parameter cannot be captured by a lambda, so the text is built here, on the calling
    /// thread, and only the finished string is queued.
    /// </summary>
    public static void Trace(ref InvariantText msg) => Trace(msg.ToStringAndClear());

    public static void Trace(string format, params object?[] args) => OnMainThread(() => Logger.Trace(format, args));

    public static void Debug(string msg) => OnMainThread(() => Logger.Debug(msg));

    public static void Debug(ref InvariantText msg) => Debug(msg.ToStringAndClear());

    public static void Debug(string format, params object?[] args) => OnMainThread(() => Logger.Debug(format, args));

    public static void Info(string msg) => OnMainThread(() => Logger.Info(msg));

    public static void Info(ref InvariantText msg) => Info(msg.ToStringAndClear());

    /// <summary>
    /// The array is captured, not copied, and formatting waits for the delegate; a bad format
    /// therefore throws where the delegate runs.
    /// </summary>
    public static void Info(string format, params object?[] args) => OnMainThread(() => Logger.Info(format, args));

    public static void Warn(string msg) => OnMainThread(() => Logger.Warn(msg));

    public static void Warn(ref InvariantText msg) => Warn(msg.ToStringAndClear());

    public static void Warn(string format, params object?[] args) => OnMainThread(() => Logger.Warn(format, args));

    public static void Error(string msg) => OnMainThread(() => Logger.Error(msg));

    public static void Error(ref InvariantText msg) => Error(msg.ToStringAndClear());

    public static void Error(string format, params object?[] args) => OnMainThread(() => Logger.Error(format, args));

    public static void Fatal(string msg) => OnMainThread(() => Logger.Fatal(msg));

    public static void Fatal(ref InvariantText msg) => Fatal(msg.ToStringAndClear());

    public static void Fatal(string format, params object?[] args) => OnMainThread(() => Logger.Fatal(format, args));

    /// <summary>
    /// The level is checked inside the logger, so a trace or debug message may be queued and is
    /// then dropped.
    /// </summary>
    public static void Write(LogLevel level, string msg) => OnMainThread(() => Logger.Write(level, msg));

    public static void Write(LogLevel level, ref InvariantText msg) => Write(level, msg.ToStringAndClear());

    // A dispatcher gone with its scene runs nothing more, so a line queued to it would be lost: it is written at once,
    // as before there was one.
    private static void OnMainThread(Action write)
    {
        if (MainThreadDispatcher.Instance.OrNull() is { IsMainThread: false } dispatcher)
            dispatcher.Enqueue(write);
        else
            write();
    }
}
