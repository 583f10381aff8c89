namespace Zentor.UI.Screens.Configuration;

/// <summary>Where a template screen is created.</summary>
public enum ScreenTemplateParentType
{
    SceneRoot,
    Custom,
}
