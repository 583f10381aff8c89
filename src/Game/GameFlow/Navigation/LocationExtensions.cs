using Zentor.GameFlow.Navigation.Entities;

namespace Zentor.GameFlow.Navigation;

/// <summary>The usual way to go somewhere.</summary>
public static class LocationExtensions
{
    /// <summary>Starts loading the location behind the default transition.</summary>
    public static void Open(this Location location) =>
        _ = Navigator.Instance.LoadLocationAsync(location, Entities.Transition.DefaultName);
}
