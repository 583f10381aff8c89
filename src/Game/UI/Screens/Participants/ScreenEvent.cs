namespace Zentor.UI.Screens.Participants;

/// <summary>What has happened to a screen.</summary>
public enum ScreenEvent
{
    Loaded,
    Unloading,
}
