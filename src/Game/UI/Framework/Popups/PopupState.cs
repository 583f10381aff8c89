namespace Zentor.UI.Framework.Popups;

/// <summary>The stages of a popup's life, in the order in which it goes through them.</summary>
public enum PopupState
{
    Unknown,
    Showing,
    Shown,
    Closing,
    Closed,
}
