using System.ComponentModel;
using Component = Quorvel.Platform.Scenes.Component;

namespace Quorvel.DataBinding;

/// <summary>
/// A component with bindable properties. It stores their values, announces their changes, and keeps their bindings
/// applied for as long as it is enabled. A copy of the component takes neither values nor bindings.
/// </summary>
public abstract partial class BindableObject : Component, INotifyPropertyChanged
{
    private OrderedDictionary<BindableProperty, BindablePropertyContext>? _properties;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>True from the end of enabling to the end of disabling.</summary>
    protected bool IsBindingEnabled { get; private set; }

    public object? GetValue(BindableProperty property)
    {
        var stored = property.DefaultValueCreator is null ? FindContext(property) : GetOrCreateContext(property);
        return stored is null ? property.DefaultValue : stored.Value;
    }

    /// <summary>Stores a value and, unless it equals the old one, runs the property's callback and announces the change.</summary>
    public void SetValue(BindableProperty property, object? value)
    {
        var stored = GetOrCreateContext(property);
        var oldValue = stored.Value;
        if (property == BindingContextProperty ? ReferenceEquals(value, BindingContext) : Equals(oldValue, value))
            return;

        stored.Value = value;
        property.PropertyChanged?.Invoke(this, oldValue, value);
        OnPropertyChanged(property.PropertyName);
    }

    public void SetBinding(BindableProperty property, string path) => SetBinding(property, new Binding(path));

    /// <summary>Replaces the property's binding. While the component is disabled, it waits for the next enabling.</summary>
    public void SetBinding(BindableProperty property, Binding binding)
    {
        var stored = GetOrCreateContext(property);
        var replaced = stored.Binding;
        replaced?.Unapply();
        stored.Binding = binding;

        // The first transfer replaces the inherited context, and the path must go on being read from that one; a
        // replaced binding has already made the inherited context none, but still holds the parent's.
        if (property == BindingContextProperty)
            binding.ForcedContext = replaced is null ? _inheritedBindingContext : replaced.ForcedContext;
        if (IsBindingEnabled)
            binding.Apply(this, property, BindingContext);
    }

    protected BindablePropertyContext GetOrCreateContext(BindableProperty property)
    {
        if (FindContext(property) is { } existing)
            return existing;

        var firstValue = property.DefaultValueCreator is { } create ? create(this) : property.DefaultValue;
        return (_properties ??= [])[property] = new BindablePropertyContext(property, firstValue);
    }

    protected virtual void OnPropertyChanged(string name) =>
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));

    protected override void OnEnable()
    {
        // A transfer may deactivate this very object, and the remaining bindings must then stay unapplied.
        foreach (var (property, binding) in Bindings().TakeWhile(_ => IsActiveAndEnabled))
            binding.Apply(this, property, BindingContext);
        IsBindingEnabled = IsActiveAndEnabled;
    }

    protected override void OnDisable()
    {
        foreach (var (_, binding) in Bindings())
            binding.Unapply();
        IsBindingEnabled = false;
    }

    private BindablePropertyContext? FindContext(BindableProperty property) => _properties?.GetValueOrDefault(property);

    // A snapshot, because the callbacks of a transfer may add to the store.
    private (BindableProperty Property, Binding Binding)[] Bindings() =>
        _properties
            ?.Values.Where(stored => stored.Binding is not null)
            .Select(stored => (stored.Property, stored.Binding!))
            .ToArray()
        ?? [];
}
