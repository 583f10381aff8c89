/*
 * Ties a data binding to the active locale: subscribing translates the format and pushes the value
 * once, then repeats both on each LocaleChanged. Unsubscribing has to follow, because the event's
 * delegate otherwise keeps the binding reachable.
 */
using Quorvel.DataBinding;
using Quorvel.DataBinding.Converters;

namespace Quorvel.Locales;

/// <summary>A binding whose format and whose text values are term keys, translated anew when the locale changes.</summary>
public class LocalizableBinding(
    string path,
    object? source = null,
    BindingMode mode = BindingMode.Defaut,
    IValueConverter? converter = null,
    object? converterParameter = null,
    string? stringFormatKey = null
) : Binding(path, source, mode, converter, converterParameter)
{
    public void OnLocalizationChanged()
    {
        // The format is replaced first, so that it is already the new one when the value is
        // pushed.
        StringFormat = Translate(stringFormatKey);
        SetValueTarget();
    }

    protected override void Subscribe()
    {
        base.Subscribe();
        OnLocalizationChanged();
        Localization.Instance.LocaleChanged += OnLocalizationChanged;
    }

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        Localization.Instance.LocaleChanged -= OnLocalizationChanged;
    }

    protected override object? ResolveSourceValue()
    {
        var value = base.ResolveSourceValue();
        return value is string text ? Translate(text) : value;
    }

    /// <summary>
    /// FindString is used because a value may be plain text: "Bob" without a term comes back
    /// unchanged and is not reported missing.
    /// </summary>
    private static string? Translate(string? text) =>
        string.IsNullOrWhiteSpace(text) ? text : Localization.Instance.FindString(text) ?? text;
}
