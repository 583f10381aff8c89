/*
 * Each property setter goes through SetProperty so that bindings can follow the change, while the
 * constructor's name goes straight into the backing field.
 */
using System.Windows.Input;
using Quorvel.DataBinding.ViewModels;

namespace Quorvel.Tests.DataBinding;

/// <summary>A view model with a property of each kind that the tests bind.</summary>
internal sealed class Person(string? name = null) : NotifyObject
{
    public string? Name
    {
        get;
        set => SetProperty(ref field, value);
    } = name;
    public int Age
    {
        get;
        set => SetProperty(ref field, value);
    }
    public bool IsAwake
    {
        get;
        set => SetProperty(ref field, value);
    }
    public Person? Friend
    {
        get;
        set => SetProperty(ref field, value);
    }
    public ICommand? Greet
    {
        get;
        set => SetProperty(ref field, value);
    }

    /// <summary>
    /// A person without a name reads as an empty string, never as null.
    /// </summary>
    public override string ToString() => Name ?? "";
}
