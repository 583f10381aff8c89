using Quorvel.Platform.Scenes;

namespace Quorvel.DataBinding.Controls;

/// <summary>A bindable component that drives the widget on its own object.</summary>
public abstract class BindableElement<T> : BindableObject
    where T : Component, new()
{
    /// <summary>The widget; an object that has none gets one at first use.</summary>
    public T Control => field ??= Object.GetOrAdd<T>();
}
