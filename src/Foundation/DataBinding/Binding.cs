/*
 * Moves values between a target's bindable property and the property that a path names on a
 * context object. Apply fixes target, property and context, makes a first transfer in the
 * direction the mode asks for, and then subscribes, after which the two change handlers repeat the
 * transfers. Unapply ends this, and UpdateContext runs both in turn to move to another context.
 * The fields hold the state of a single target, so an instance serves one target at a time.
 */
using System.ComponentModel;
using System.Globalization;
using System.Reflection;
using Quorvel.DataBinding.Converters;
using Quorvel.Platform;
using Quorvel.Utilities;

namespace Quorvel.DataBinding;

/// <summary>
/// Connects a bindable property (the target) with a property of the target's binding context or of an explicit source,
/// and carries values between them whenever a side announces a change.
/// </summary>
public class Binding(
    string path,
    object? source = null,
    BindingMode mode = BindingMode.Defaut,
    IValueConverter? converter = null,
    object? converterParameter = null,
    string? stringFormat = null
)
{
    /// <summary>The path of the source itself.</summary>
    public const string SelfPath = ".";

    private BindableObject _target = null!;
    private BindableProperty _property = null!;
    /// <summary>
    /// Kept after Unapply, since Unsubscribe still needs it to detach. Null means applied but idle,
    /// except for a self binding.
    /// </summary>
    private object? _context;
    private bool _isApplied;
    private bool _isForced;

    public bool IsSelf => path == SelfPath;

    /// <summary>
    /// The parent's context, for a binding of the binding context itself; only an explicit source wins over it. Once set,
    /// even to null, it is the only context read: the target's own context is this binding's result.
    /// </summary>
    internal object? ForcedContext
    {
        get;
        set
        {
            field = value;
            _isForced = true;
        }
    }

    protected string? StringFormat { get; set; } = stringFormat;

    /// <summary>
    /// A self binding passes even a null context on to its target, whereas a path binding without a
    /// context transfers nothing and leaves the target's value as it was.
    /// </summary>
    private bool HasSource => IsSelf || _context is not null;

    public virtual void Apply(BindableObject bindableObject, BindableProperty property, object? bindingContext)
    {
        if (_isApplied)
            return;

        _target = bindableObject;
        _property = property;
        _context = source ?? (_isForced ? ForcedContext : bindingContext);
        // Set before the transfer: if that disables the target, the resulting Unapply must find
        // the flag set in order to clear it, or the binding would subscribe on a disabled target.
        _isApplied = true;
        if (!HasSource)
            return;

        // A two-way binding therefore starts with the source's value; only OneWayToSource starts
        // by writing the target's.
        if (IsNeedSetTarget())
            SetValueTarget();
        else
            SetValueSource();

        // The transfer runs other code, which may have disabled the target.
        if (_isApplied)
            Subscribe();
    }

    public virtual void Unapply()
    {
        if (!_isApplied)
            return;

        _isApplied = false;
        if (HasSource)
            Unsubscribe();
    }

    public void UpdateContext(object? bindingContext)
    {
        if (!_isApplied || source is not null)
            return;

        Unapply();
        // Target and property outlive Unapply, so only the context changes here.
        Apply(_target, _property, bindingContext);
    }

    protected virtual void Subscribe()
    {
        if (IsSelf)
            return;

        // A source that announces nothing is read once per Apply.
        if (IsNeedSetTarget() && _context is INotifyPropertyChanged observable)
            observable.PropertyChanged += OnSourcePropertyChanged;
        if (IsNeedSetSource())
            _target.PropertyChanged += OnTargetPropertyChanged;
    }

    protected virtual void Unsubscribe()
    {
        // Detaches both handlers whatever the mode, as removing one that was not added has no
        // effect.
        if (_context is INotifyPropertyChanged observable)
            observable.PropertyChanged -= OnSourcePropertyChanged;
        _target.PropertyChanged -= OnTargetPropertyChanged;
    }

    /// <summary>
    /// Yields null when the property is missing or has no public getter. Unless a converter
    /// replaces it, a string target then becomes null, while an int target makes CheckType throw.
    /// </summary>
    protected virtual object? ResolveSourceValue() =>
        IsSelf ? _context : GetPropertyInfo()?.GetGetMethod()?.Call(_context!);

    protected void SetValueTarget()
    {
        var value = ResolveSourceValue();
        if (converter is not null)
            value = converter.Convert(value, _property.ReturnType, converterParameter, CultureInfo.CurrentUICulture);
        // Formatting follows the converter and precedes the text conversion. With the format "{0}
        // pts", 5 reaches a string property as "5 pts", and without one as "5"; an int property
        // with that format fails the type check.
        value = _property.TryConvert(TryFormat(value));
        CheckType(value, _property.ReturnType);
        _target.SetValue(_property, value);
    }

    private static void CheckType(object? value, Type type)
    {
        if (value is null && !IsSupportNull(type))
            throw new NullReferenceException($"A bound {type.Name} cannot be null.");
        // Nothing is widened: an int bound to a float property throws unless a converter changes
        // it.
        if (value is not null && !type.IsInstanceOfType(value))
            throw new BindingException($"Type mismatch: expected type {type}, but actual is {value.GetType()}");
    }

    private static bool IsSupportNull(Type type) => !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;

    private BindingMode GetActualMode() => mode == BindingMode.Defaut ? _property.DefaultBindingMode : mode;

    private bool IsNeedSetTarget() => GetActualMode() is BindingMode.OneWay or BindingMode.TwoWay;

    private bool IsNeedSetSource() => GetActualMode() is BindingMode.TwoWay or BindingMode.OneWayToSource;

    private object? TryFormat(object? value) =>
        StringFormat is null ? value : string.Format(CultureInfo.CurrentCulture, StringFormat, value);

    private void SetValueSource()
    {
        // StringFormat plays no part in this direction, and a source property without a public
        // setter is skipped silently.
        if (IsSelf || GetPropertyInfo() is not { } sourceProperty || sourceProperty.GetSetMethod() is not { } setter)
            return;

        var value = _target.GetValue(_property);
        if (converter is not null)
            value = converter.ConvertBack(
                value,
                sourceProperty.PropertyType,
                converterParameter,
                CultureInfo.CurrentUICulture
            );
        CheckType(value, sourceProperty.PropertyType);
        setter.Call(_context!, [value]);
    }

    private PropertyInfo? GetPropertyInfo()
    {
        var type = _context!.GetType();
        var found = PublicProperties.Find(type, path);
        if (found is null)
            EngineLog.Warning($"Data context of type {type.Name} doesn't contains property {path}");
        return found;
    }

    // An announcement still reaches a handler that an earlier listener has just removed.
    private void OnSourcePropertyChanged(object? sender, PropertyChangedEventArgs change)
    {
        if (change.PropertyName == path && _isApplied && HasSource)
            SetValueTarget();
    }

    private void OnTargetPropertyChanged(object? sender, PropertyChangedEventArgs change)
    {
        // In two-way mode a write may echo back through the other handler; the echo ends at
        // SetValue, which ignores a value equal to the stored one.
        if (change.PropertyName == _property.PropertyName && _isApplied && HasSource)
            SetValueSource();
    }
}
