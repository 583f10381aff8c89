/*
 * Exposes component properties found by reflection as bindable properties. The static
 * GetOrCreateProperty caches one descriptor per component type and name, shared by the wrappers,
 * so a descriptor holds no widget: its delegates look up the owner's own setter and getter
 * dictionaries. The generic overload fills those dictionaries for one wrapper, and has to run on
 * that wrapper before a value passes through the descriptor, or the lookup throws.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Quorvel.Platform.Scenes;

namespace Quorvel.DataBinding.Controls;

/// <summary>Makes any public property of a component on its object bindable by name.</summary>
public class BindableWrapper : BindableObject
{
    /// <summary>
    /// When two threads ask for the same key at once, Describe may run twice, but both callers get
    /// the one stored descriptor, so it can serve as a dictionary key.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Component, string Name), BindableProperty> CachedProperties =
        new();

    private readonly Dictionary<BindableProperty, Action<object?>> _cachedSetters = [];
    private readonly Dictionary<BindableProperty, Func<object?>> _cachedGetters = [];
    private readonly HashSet<BindableProperty> _fedByEvent = [];

    /// <summary>The descriptor that all wrappers share; the first request for it decides its default mode.</summary>
    public static BindableProperty GetOrCreateProperty(
        Type componentType,
        string propertyName,
        string? twoWayEventName = null
    ) =>
        CachedProperties.GetOrAdd(
            (componentType, propertyName),
            _ =>
                Describe(componentType, propertyName, twoWayEventName is null ? BindingMode.OneWay : BindingMode.TwoWay)
        );

    /// <summary>Connects this wrapper with the component's property and, if one is named, with the event that reports its new values.</summary>
    public BindableProperty GetOrCreateProperty<T>(
        Type componentType,
        string propertyName,
        string? twoWayEventName = null
    )
    {
        var property = GetOrCreateProperty(componentType, propertyName, twoWayEventName);
        // The types must match exactly, since the typed delegates below are built for T: asking
        // for long on an int property throws here.
        if (typeof(T) != property.ReturnType)
            throw new BindingException(
                $"Can not assign {typeof(T)} from {property.ReturnType} for {componentType.Name}.{propertyName}."
            );

        var widget =
            Object.Components.FirstOrDefault(componentType.IsInstanceOfType)
            ?? throw new BindingException($"'{Object.Path}' has no {componentType.Name}.");
        var member = RequireProperty(componentType, propertyName);
        // TryAdd keeps the first delegates, so a repeated request leaves the wrapper tied to the
        // component it found first.
        _cachedSetters.TryAdd(property, CreateSetter<T>(widget, member));
        _cachedGetters.TryAdd(property, CreateGetter<T>(widget, member));
        if (twoWayEventName is not null && !_fedByEvent.Contains(property))
            AddListener<T>(widget, property, twoWayEventName);
        return property;
    }

    private static BindableProperty Describe(Type componentType, string propertyName, BindingMode mode)
    {
        var type = RequireProperty(componentType, propertyName).PropertyType;
        // Declared ahead of the constructor call so that both lambdas can capture it; they read
        // the variable when they run, not when they are created.
        BindableProperty property = null!;
        return property = new BindableProperty(
            propertyName,
            type,
            componentType,
            GetDefaultValue(type),
            mode,
            (owner, _, value) => ((BindableWrapper)owner)._cachedSetters[property](value),
            owner => ((BindableWrapper)owner)._cachedGetters[property]()
        );
    }

    /// <summary>
    /// A property of type int starts from a boxed 0, while string and int? both start from null.
    /// </summary>
    private static object? GetDefaultValue(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    private static PropertyInfo RequireProperty(Type componentType, string name) =>
        PublicProperties.Find(componentType, name)
        ?? throw new BindingException($"{componentType.Name} has no property {name}.");

    private static EventInfo GetWidgetEvent(Type componentType, string name) =>
        componentType.GetEvent(name) ?? throw new BindingException($"{componentType.Name} has no event {name}.");

    private static Action<object?> CreateSetter<T>(Component widget, PropertyInfo member)
    {
        // GetSetMethod finds public setters alone; without one, set is null and written values are
        // dropped silently. Given a null value, the cast throws if T is a non-nullable value type.
        var set = member.GetSetMethod()?.CreateDelegate<Action<T>>(widget);
        return value => set?.Invoke((T)value!);
    }

    private static Func<object?> CreateGetter<T>(Component widget, PropertyInfo member)
    {
        // A property without a public getter reads as default(T), such as 0 for int.
        var get = member.GetGetMethod()?.CreateDelegate<Func<T>>(widget);
        return () => get is null ? default : get();
    }

    private void AddListener<T>(Component widget, BindableProperty property, string eventName)
    {
        // The event is sought on the widget's runtime type, so one declared by a subclass of the
        // requested component type is found too. Its delegate type has to accept an Action<T>.
        GetWidgetEvent(widget.GetType(), eventName)
            .AddEventHandler(widget, (Action<T>)(value => SetValue(property, value)));
        _fedByEvent.Add(property);
    }
}
