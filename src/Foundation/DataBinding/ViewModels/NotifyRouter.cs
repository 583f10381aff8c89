using System.Collections;
using System.ComponentModel;
using Quorvel.DataBinding.Commands;

namespace Quorvel.DataBinding.ViewModels;

/// <summary>Runs actions when named properties change; subscribe <see cref="Notify"/> to a view model.</summary>
public class NotifyRouter : IEnumerable<(string Property, Action Action)>
{
    private readonly List<(string Property, Action Action)> _actions = [];

    public void Add(string property, Action action) => _actions.Add((property, action));

    /// <summary>Makes the command announce its availability whenever the property changes.</summary>
    public void Add(string property, Command command) => Add(property, command.TriggerCanExecuteChanged);

    public void Notify(object? sender, PropertyChangedEventArgs change)
    {
        foreach (var (property, action) in _actions)
        {
            if (property == change.PropertyName)
                action();
        }
    }

    public IEnumerator<(string Property, Action Action)> GetEnumerator() => _actions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
