namespace Quorvel.Locales;

/// <summary>A component that redraws its texts when the locale changes; it is found and called while its object is active.</summary>
public interface ILocalizationChangedHandler
{
    void OnLocalizationChanged();
}
