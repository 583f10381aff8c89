/*
 * Brings the overloads for each level down to Write(level, msg), which drops trace and debug and
 * hands the rest to WriteInternal. That sends the line to the platform's log and then raises
 * LogWritten, all on the calling thread. The object and InvariantText overloads go through the
 * string overload of their level, while the format overloads go straight to Write. A derived class
 * that wants to see every written message should therefore override WriteInternal, not a single
 * level's method.
 */
using System.Diagnostics;
using System.Globalization;
using Quorvel.Platform;

namespace Quorvel.Logging;

/// <summary>Writes to the platform's log under a tag, from any thread. Trace and debug messages are never written.</summary>
public class UlvoLogger(string? tag = null)
{
    /// <summary>Unless a build defines this symbol, trace calls are compiled out together with their arguments.</summary>
    public const string LOG_TRACE = "ULOG_TRACE";

    /// <summary>Unless a build defines this symbol, debug calls are compiled out together with their arguments.</summary>
    public const string LOG_DEBUG = "ULOG_DEBUG";

    private const string DefaultTag = "quorvel";
    private const string NullText = "<null>";

    /// <summary>
    /// Each thread has its own flag, so a line being written on one thread does not mark platform
    /// messages from another.
    /// </summary>
    [ThreadStatic]
    private static bool t_isWritingLine;

    /// <summary>Sees the messages of every logger.</summary>
    public static event LogWrittenHandler? LogWritten;

    /// <summary>
    /// True on this thread while a logger's line passes through the platform's log, so that a listener there can
    /// tell it from the platform's own messages.
    /// </summary>
    public static bool IsWritingLine => t_isWritingLine;

    public string Tag { get; set; } = tag ?? DefaultTag;

    /// <summary>
    /// With the symbol defined the call is made, but the message gets no further than the level
    /// check in Write.
    /// </summary>
    [Conditional(LOG_TRACE)]
    public virtual void Trace(object? obj) => Trace(TextOf(obj));

    [Conditional(LOG_TRACE)]
    public virtual void Trace(string msg) => Write(LogLevel.Trace, msg);

    [Conditional(LOG_TRACE)]
    public void Trace(ref InvariantText msg) => Trace(msg.ToStringAndClear());

    [Conditional(LOG_TRACE)]
    public virtual void Trace(string format, params object?[] args) => Write(LogLevel.Trace, format, args);

    [Conditional(LOG_DEBUG)]
    public virtual void Debug(object? obj) => Debug(TextOf(obj));

    [Conditional(LOG_DEBUG)]
    public virtual void Debug(string msg) => Write(LogLevel.Debug, msg);

    [Conditional(LOG_DEBUG)]
    public void Debug(ref InvariantText msg) => Debug(msg.ToStringAndClear());

    [Conditional(LOG_DEBUG)]
    public virtual void Debug(string format, params object?[] args) => Write(LogLevel.Debug, format, args);

    public virtual void Info(object? obj) => Info(TextOf(obj));

    public virtual void Info(string msg) => Write(LogLevel.Info, msg);

    public void Info(ref InvariantText msg) => Info(msg.ToStringAndClear());

    public virtual void Info(string format, params object?[] args) => Write(LogLevel.Info, format, args);

    public virtual void Warn(object? obj) => Warn(TextOf(obj));

    public virtual void Warn(string msg) => Write(LogLevel.Warning, msg);

    public void Warn(ref InvariantText msg) => Warn(msg.ToStringAndClear());

    public virtual void Warn(string format, params object?[] args) => Write(LogLevel.Warning, format, args);

    public virtual void Error(object? obj) => Error(TextOf(obj));

    public virtual void Error(string msg) => Write(LogLevel.Error, msg);

    public void Error(ref InvariantText msg) => Error(msg.ToStringAndClear());

    public virtual void Error(string format, params object?[] args) => Write(LogLevel.Error, format, args);

    public virtual void Fatal(object? obj) => Fatal(TextOf(obj));

    public virtual void Fatal(string msg) => Write(LogLevel.Fatal, msg);

    public void Fatal(ref InvariantText msg) => Fatal(msg.ToStringAndClear());

    public virtual void Fatal(string format, params object?[] args) => Write(LogLevel.Fatal, format, args);

    /// <summary>
    /// The level is checked before formatting, so a dropped message costs no formatting and cannot
    /// fail on a bad format. The invariant culture keeps the log alike on all devices: "{0:F1}"
    /// with 1.5 gives "1.5", never "1,5".
    /// </summary>
    public virtual void Write(LogLevel level, string? format, params object?[] args)
    {
        if (IsWritten(level))
            Write(level, format is null ? NullText : string.Format(CultureInfo.InvariantCulture, format, args));
    }

    public virtual void Write(LogLevel level, string msg)
    {
        // Checked again because the string overloads and outside callers arrive here without
        // passing the format overload.
        if (IsWritten(level))
            WriteInternal(level, msg);
    }

    public void Write(LogLevel level, ref InvariantText msg) => Write(level, msg.ToStringAndClear());

    protected virtual void WriteInternal(LogLevel level, string msg)
    {
        // A level without a priority skips the platform's log but still reaches the subscribers of
        // LogWritten.
        if (PriorityOf(level) is { } priority)
        {
            // A listener on the platform's log may log in turn on this thread. Restoring the
            // earlier value, not false, keeps the flag set for the rest of the outer line.
            var outer = t_isWritingLine;
            t_isWritingLine = true;
            try
            {
                EngineLog.Write(priority, Tag, msg);
            }
            finally
            {
                // Restored even when the platform's log throws; otherwise later platform messages
                // on this thread would pass for a logger's own.
                t_isWritingLine = outer;
            }
        }
        // Raised after the flag is restored, so subscribers do not run under this line's mark. An
        // exception from one of them reaches the code that logged.
        LogWritten?.Invoke(level, Tag, msg);
    }

    private static bool IsWritten(LogLevel level) => level is not (LogLevel.Trace or LogLevel.Debug);

    /// <summary>
    /// Covers both a null object and a ToString that returns null.
    /// </summary>
    private static string TextOf(object? obj) => obj?.ToString() ?? NullText;

    /// <summary>
    /// Matches single levels only: Info | Warning is 12, which has no arm and gives null. The Trace
    /// and Debug arms matter only to a derived class that reaches WriteInternal by itself, since
    /// Write stops those levels.
    /// </summary>
    private static LogPriority? PriorityOf(LogLevel level) =>
        level switch
        {
            LogLevel.Trace => LogPriority.Verbose,
            LogLevel.Debug => LogPriority.Debug,
            LogLevel.Info => LogPriority.Info,
            LogLevel.Warning => LogPriority.Warning,
            LogLevel.Error => LogPriority.Error,
            LogLevel.Fatal => LogPriority.Assert,
            _ => null,
        };
}
