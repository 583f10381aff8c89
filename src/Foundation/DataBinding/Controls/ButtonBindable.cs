/*
 * Connects a button with an ICommand in both directions: a click executes the command, and the
 * command's CanExecuteChanged refreshes the button's Interactable flag. The click handler lives
 * from OnCreate to OnDestroy, whereas the command is watched just while binding is enabled.
 * UpdateCommand is the common path for a new command and for re-enabling.
 */
using System.Windows.Input;
using Quorvel.Platform.UI.Controls;

namespace Quorvel.DataBinding.Controls;

/// <summary>Makes a button run a command, and be clickable only while that can run.</summary>
public class ButtonBindable : BindableElement<Button>
{
    public static readonly BindableProperty CommandProperty = BindableProperty.Create<ButtonBindable, ICommand?>(
        nameof(Command),
        static (self, _) => self.UpdateCommand()
    );

    public static readonly BindableProperty CommandParameterProperty = BindableProperty.Create<ButtonBindable, object?>(
        nameof(CommandParameter),
        static (self, _) => self.UpdateInteractable()
    );

    private ICommand? _watchedCommand;

    public ICommand? Command
    {
        get => (ICommand?)GetValue(CommandProperty);
        set => SetValue(CommandProperty, value);
    }

    public object? CommandParameter
    {
        get => GetValue(CommandParameterProperty);
        set => SetValue(CommandParameterProperty, value);
    }

    protected override void OnCreate() => Control.Clicked += RunCommand;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Refreshes the flag as well, because changes that the command announced while the button
        // was disabled went unheard.
        UpdateCommand();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Watch(null);
    }

    protected override void OnDestroy() => Control.Clicked -= RunCommand;

    /// <summary>
    /// CanExecute is not asked again here; a click relies on the flag that UpdateInteractable set
    /// last.
    /// </summary>
    private void RunCommand() => Command?.Execute(CommandParameter);

    private void UpdateCommand()
    {
        Watch(IsBindingEnabled ? Command : null);
        UpdateInteractable();
    }

    private void Watch(ICommand? command)
    {
        // The old command is let go first, so that it no longer refreshes a button that has moved
        // on to another command.
        _watchedCommand?.CanExecuteChanged -= OnCanExecuteChanged;
        _watchedCommand = command;
        _watchedCommand?.CanExecuteChanged += OnCanExecuteChanged;
    }

    private void OnCanExecuteChanged(object? sender, EventArgs arguments) => UpdateInteractable();

    /// <summary>
    /// Without a command the comparison is null == true, which is false, so the button is not
    /// clickable.
    /// </summary>
    private void UpdateInteractable() => Control.Interactable = Command?.CanExecute(CommandParameter) == true;
}
