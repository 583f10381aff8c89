using Quorvel.Platform.Scenes;
using Quorvel.Threading;
using Zentor.Content.Audio;
using Zentor.Content.Board;
using Zentor.Content.City;
using Zentor.Content.Match;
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
        if (options.LevelFile is { } file)
            PlayAlone(file, options);
        else
            Boot();
    }

    private static void PlayAlone(string levelFile, LaunchOptions options)
    {
        Stage.Register(
            Locations.MatchScene,
            scene =>
                LoneBoardScene
                    .Build(scene, options.Rule)
                    .Engine.Object.Add(new LoneLevel { File = levelFile, Seed = options.Seed })
        );
        Stage.LoadFirst(Locations.MatchScene);
    }

    private static void Boot()
    {
        RegisterScenes();
        RemoteContent.Delivery = new FolderContentDelivery();
        Stage.LoadFirst(Bootstrap.StarterSceneName, before: RunLoadTimeHooks, after: LifecycleHelper.Init);
    }

    private static void RegisterAssets(LaunchOptions options)
    {
        AudioCatalog.Register();
        BoardConfiguration.Register();
        MatchCatalog.Register();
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
