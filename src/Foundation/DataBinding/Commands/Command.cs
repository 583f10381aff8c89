using System.Windows.Input;

namespace Quorvel.DataBinding.Commands;

/// <summary>An operation that a view model offers to its views, with a test of whether it can run now.</summary>
public class Command(Action<object?> execute, Func<object?, bool>? canExecute = null) : ICommand
{
    public Command(Action execute)
        : this(_ => execute()) { }

    public Command(Action execute, Func<bool> canExecute)
        : this(_ => execute(), _ => canExecute()) { }

    public event EventHandler? CanExecuteChanged;

    public virtual bool CanExecute(object? parameter) => canExecute?.Invoke(parameter) ?? true;

    /// <summary>Runs the operation; asking <see cref="CanExecute"/> first is the caller's job.</summary>
    public virtual void Execute(object? parameter) => execute(parameter);

    public void TriggerCanExecuteChanged() => CanExecuteChanged?.Invoke(this, EventArgs.Empty);
}
