namespace Quorvel.DataBinding;

/// <summary>What one object holds for one of its bindable properties.</summary>
public sealed class BindablePropertyContext(BindableProperty property, object? value)
{
    public BindableProperty Property { get; } = property;

    /// <summary>Writing here stores the value without a callback or an announcement.</summary>
    public object? Value { get; set; } = value;

    public Binding? Binding { get; internal set; }
}
