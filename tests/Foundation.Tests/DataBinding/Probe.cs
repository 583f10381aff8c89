/*
 * Lets a test bind a text and read it back without a label; both Showing overloads end in
 * SetBinding on TextProperty and return the probe, so a call can be chained.
 */
using Quorvel.DataBinding;

namespace Quorvel.Tests.DataBinding;

/// <summary>A bindable component without a widget.</summary>
internal sealed class Probe : BindableObject
{
    public static readonly BindableProperty TextProperty = BindableProperty.Create<Probe, string?>(nameof(Text));
    public static readonly BindableProperty FlagProperty = BindableProperty.Create<Probe, bool>("Flag");

    public string? Text
    {
        get => (string?)GetValue(TextProperty);
        set => SetValue(TextProperty, value);
    }

    public Probe Showing(string path) => Showing(new Binding(path));

    public Probe Showing(Binding binding)
    {
        SetBinding(TextProperty, binding);
        return this;
    }
}
