using Quorvel.Audio;
using Quorvel.DebugMenu;
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Navigation;
using Zentor.GameFlow.Settings;
using Zentor.PlayerData.Profiles;
using Zentor.PlayerData.Rewards;

namespace Zentor.City.Worlds;

/// <summary>What the city and every building have in common: their music, the way back to the map, and the cheats.</summary>
public sealed partial class WorldController : Component, IDebugMenuOptionProvider
{
    public ProfileProviderObject ProfileProvider { get; set; } = new();

    public WorldProviderObject WorldProvider { get; set; } = new();

    public RewardsConfig? RewardsConfig { get; set; }

    public void OpenCityScreen() => ZentorSettingsProvider.Instance.Settings.CityConfig.CityLocation.Open();

    protected override void OnStart() => MusicManager.Instance.Handle(MusicManager.MusicEvent.MetaLoaded);
}
