/*
 * Starts the navigator's asynchronous load of the location and returns without waiting for its
 * result, which is discarded.
 */
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.UI.Widgets;

/// <summary>Takes the player to a location.</summary>
public sealed class OpenScreenButton : Component
{
    public Location Location { get; set; } = null!;

    public void Open() => _ = Navigator.Instance.LoadLocationAsync(Location, "default");
}
