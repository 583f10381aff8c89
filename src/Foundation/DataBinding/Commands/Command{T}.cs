namespace Quorvel.DataBinding.Commands;

/// <summary>A command whose parameter has a known type.</summary>
public class Command<T> : Command
{
    public Command(Action<T> execute)
        : base(parameter => execute(Cast(parameter))) { }

    public Command(Action<T> execute, Func<T, bool> canExecute)
        : base(parameter => execute(Cast(parameter)), parameter => canExecute(Cast(parameter))) { }

    public Command(Action<T> execute, Func<bool> canExecute)
        : base(parameter => execute(Cast(parameter)), _ => canExecute()) { }

    // A button asks before its parameter is bound, so null must pass for value types too.
    private static T Cast(object? parameter) => parameter is null ? default! : (T)parameter;
}
