namespace Zentor.UI.Tablet;

/// <summary>The pages of the tablet.</summary>
public enum TabletPageType
{
    Tasks,
    Notes,
}
