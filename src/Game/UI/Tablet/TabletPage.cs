using Quorvel.Platform.Scenes;

namespace Zentor.UI.Tablet;

/// <summary>The root of one of the tablet's pages.</summary>
public sealed class TabletPage : Component
{
    public TabletPageType Type { get; set; }

    public bool IsOpen
    {
        get => Object.ActiveSelf;
        set => Object.SetActive(value);
    }
}
