using Quorvel.Locales.Markers;
using Quorvel.Platform.Assets;
using Quorvel.Platform.Scenes;

namespace Quorvel.Locales.Localizers;

/// <summary>Keeps the widget beside it showing a key's value in the active locale for as long as it is enabled.</summary>
public abstract class BaseLocalizer : Component
{
    [LocalizationKey]
    public string? Key { get; set; }

    public Asset? FallbackObject { get; set; }
    public string? FallbackString { get; set; }

    public void SetKey(string? key)
    {
        Key = key;
        OnLocalizationChanged();
    }

    public virtual void OnLocalizationChanged() { }

    protected override void OnEnable()
    {
        OnLocalizationChanged();
        Localization.Instance.LocaleChanged += OnLocalizationChanged;
    }

    protected override void OnDisable() => Localization.Instance.LocaleChanged -= OnLocalizationChanged;
}
