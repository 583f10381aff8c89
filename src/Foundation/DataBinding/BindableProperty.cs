namespace Quorvel.DataBinding;

/// <summary>Describes one bindable property of a class; the descriptor itself is the key of every object's store.</summary>
public sealed class BindableProperty(
    string propertyName,
    Type returnType,
    Type declaringType,
    object? defaultValue = null,
    BindingMode defaultBindingMode = BindingMode.Defaut,
    Action<BindableObject, object?, object?>? propertyChanged = null,
    Func<BindableObject, object?>? defaultValueCreator = null
)
{
    public string PropertyName { get; } = propertyName;
    public Type ReturnType { get; } = returnType;
    public Type DeclaringType { get; } = declaringType;
    public object? DefaultValue { get; } = defaultValue;

    public BindingMode DefaultBindingMode { get; } =
        defaultBindingMode == BindingMode.Defaut ? BindingMode.OneWay : defaultBindingMode;

    /// <summary>Called with the object, the old value and the new one, before the change is announced.</summary>
    public Action<BindableObject, object?, object?>? PropertyChanged { get; } = propertyChanged;

    /// <summary>Computes an object's first value, usually by reading the widget that it drives.</summary>
    public Func<BindableObject, object?>? DefaultValueCreator { get; } = defaultValueCreator;

    /// <summary>Declares a property with typed callbacks; its default is the default of <typeparamref name="TValue"/>.</summary>
    public static BindableProperty Create<TOwner, TValue>(
        string name,
        Action<TOwner, TValue>? changed = null,
        Func<TOwner, TValue>? firstValue = null,
        BindingMode mode = BindingMode.OneWay
    )
        where TOwner : BindableObject =>
        new(
            name,
            typeof(TValue),
            typeof(TOwner),
            default(TValue),
            mode,
            changed is null ? null : (owner, _, value) => changed((TOwner)owner, (TValue)value!),
            firstValue is null ? null : owner => firstValue((TOwner)owner)
        );

    /// <summary>Gives a text property the text form of any value; everything else passes unchanged.</summary>
    public object? TryConvert(object? value) => ReturnType == typeof(string) ? value?.ToString() : value;

    public override string ToString() => $"{DeclaringType.Name}.{PropertyName}";
}
