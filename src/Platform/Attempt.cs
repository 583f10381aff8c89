using System.Runtime.ExceptionServices;

namespace Quorvel.Platform;

/// <summary>
/// What some work gave: its result, or its failure, kept to be thrown where the result is taken. Work run ahead on the
/// thread pool, whose result may never be asked for, so leaves no failed task that nobody observed.
/// </summary>
public sealed class Attempt<T>
{
    private readonly T? _result;
    private readonly ExceptionDispatchInfo? _failure;

    private Attempt(T? result, ExceptionDispatchInfo? failure) => (_result, _failure) = (result, failure);

    public static Attempt<T> Of(Func<T> work)
    {
        try
        {
            return new Attempt<T>(work(), null);
        }
        catch (Exception exception)
        {
            return new Attempt<T>(default, ExceptionDispatchInfo.Capture(exception));
        }
    }

    /// <summary>The result, or the work's own exception, thrown again with its stack.</summary>
    public T Take()
    {
        _failure?.Throw();
        return _result!;
    }
}
