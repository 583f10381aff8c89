namespace Zentor.UI.Screens.Configuration;

/// <summary>What a screen is made of.</summary>
public enum ScreenType
{
    Scene,

    /// <summary>An object that is created in the current scene.</summary>
    Template,
}
