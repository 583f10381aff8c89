namespace Quorvel.Locales;

/// <summary>A handler that is safe to call while its scene is being edited rather than played.</summary>
public interface ILocalizationChangedHandlerEditorMode : ILocalizationChangedHandler;
