using Quorvel.Platform.Scenes;
using Quorvel.Services;
using Zentor.GameFlow.Navigation.Entities;
using Zentor.GameFlow.Navigation.Flow;

namespace Zentor.GameFlow.Navigation;

/// <summary>Every location and transition that can be asked for by name.</summary>
[SingletonAsset(AssetName)]
public sealed class NavigatorSettings : SingletonAsset<NavigatorSettings>
{
    public const string AssetName = "Navigation Settings";

    public List<Location> Locations { get; init; } = [];

    public List<Transition> Transitions { get; init; } = [];

    /// <summary>Replaces the default flow for requests that bring none of their own.</summary>
    public FlowData? CustomFlow { get; init; }

    public Location? FindLocation(string name) => Locations.Find(location => location.Name == name);

    public Location? FindLocation(Scene scene) => Locations.Find(location => location.SceneName == scene.Name);

    public Transition? FindTransition(string name) => Transitions.Find(transition => transition.Name == name);
}
