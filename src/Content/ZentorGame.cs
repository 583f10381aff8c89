using Quorvel.Platform.Scenes;
using Quorvel.Threading;
using Zentor.Content.Audio;
using Zentor.Content.Board;
using Zentor.Content.City;
using Zentor.Content.Navigation;
using Zentor.Content.Settings;
using Zentor.Content.Startup;
using Zentor.GameFlow.Navigation.Delivery;
using Zentor.GameFlow.Startup;
using Zentor.PlayerData.Clock;
using Zentor.StandIns.Clock;
using Zentor.StandIns.Delivery;

namespace Zentor.Content;

/// <summary>The one way into the game, for the window and for tests alike.</summary>
public static class ZentorGame
{
    /// <summary>Installs all content in the current runtime and opens the first scene.</summary>
    public static void Start(LaunchOptions options)
    {
        RegisterAssets(options);
        RegisterScenes();
        RemoteContent.Delivery = new FolderContentDelivery();
        Stage.LoadFirst(Bootstrap.StarterSceneName, before: RunLoadTimeHooks, after: LifecycleHelper.Init);
    }

    private static void RegisterAssets(LaunchOptions options)
    {
        AudioCatalog.Register();
        BoardConfiguration.Register();
        Locations.Register();
        SettingsCatalog.Register(options.Meta);
    }

    private static void RegisterScenes()
    {
        Stage.Register(Bootstrap.StarterSceneName, StarterScene.Build);
        Stage.Register(Bootstrap.LoadingSceneName, LoadingScene.Build);
        Stage.Register(Locations.TransitionScene, TransitionScene.Build);
        Stage.Register(Locations.CityScene, CityScene.Build);
    }

    private static void RunLoadTimeHooks()
    {
        GameTime.KickSelf(new LocalServerTime());
        MainThreadDispatcher.Init();
        Bootstrap.Run();
    }
}
