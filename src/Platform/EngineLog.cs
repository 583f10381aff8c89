namespace Quorvel.Platform;

/// <summary>The one log of the process. The host decides where its lines go.</summary>
public static class EngineLog
{
    public const string Tag = "engine";

    /// <summary>Raised on whichever thread wrote the message.</summary>
    public static event Action<LogEntry>? Written;

    public static void Write(LogPriority priority, string tag, string text, Exception? exception = null) =>
        Written?.Invoke(new LogEntry(priority, tag, text, exception));

    public static void Info(string text) => Write(LogPriority.Info, Tag, text);

    public static void Info(ref InvariantText text) => Info(text.ToStringAndClear());

    public static void Warning(string text) => Write(LogPriority.Warning, Tag, text);

    public static void Warning(ref InvariantText text) => Warning(text.ToStringAndClear());

    public static void Error(string text) => Write(LogPriority.Error, Tag, text);

    public static void Error(ref InvariantText text) => Error(text.ToStringAndClear());

    public static void Exception(Exception exception) => Write(LogPriority.Error, Tag, exception.ToString(), exception);

    /// <summary>Runs a callback of the game. If it throws, that is logged and the frame goes on.</summary>
    public static void Guard(Action callback) => Guard(callback, static callback => callback());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Calls an event's handlers one by one, so that one that throws does not silence the rest.</summary>
    public static void Raise(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(handler);
    }

    /// <inheritdoc cref="Raise(Action)"/>
    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(argument, handler);
    }
}
