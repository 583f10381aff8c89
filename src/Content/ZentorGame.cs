using Quorvel.Platform;
using Quorvel.Platform.Scenes;
using Quorvel.Threading;
using Zentor.Content.Audio;
using Zentor.Content.Board;
using Zentor.Content.City;
using Zentor.Content.City.Buildings;
using Zentor.Content.City.Interactions;
using Zentor.Content.DevTools;
using Zentor.Content.Editor;
using Zentor.Content.Match;
using Zentor.Content.Navigation;
using Zentor.Content.Settings;
using Zentor.Content.Startup;
using Zentor.GameFlow.Navigation.Delivery;
using Zentor.GameFlow.Startup;
using Zentor.PlayerData.Clock;
using Zentor.Services.Backend.Server;
using Zentor.StandIns.Backend;
using Zentor.StandIns.Delivery;

namespace Zentor.Content;

/// <summary>The one way into the game, for the window and for tests alike.</summary>
public static class ZentorGame
{
    /// <summary>Installs all content in the current runtime and opens the first scene.</summary>
    public static void Start(LaunchOptions options)
    {
        RegisterAssets(options);
        RegisterScenes(options);
        RemoteContent.Delivery = new FolderContentDelivery();
        var firstScene =
            options.Editor ? EditorScene.Name
            : options.LevelFile is null ? Bootstrap.StarterSceneName
            : Locations.MatchScene;
        Stage.LoadFirst(firstScene, before: () => RunLoadTimeHooks(options), after: RunStartHooks);
    }

    private static void RegisterAssets(LaunchOptions options)
    {
        AudioCatalog.Register();
        BoardConfiguration.Register();
        MatchCatalog.Register();
        Locations.Register();
        InteractionCatalog.Register();
        SettingsCatalog.Register(options.Meta);
    }

    private static void RegisterScenes(LaunchOptions options)
    {
        Stage.Register(Locations.MatchScene, scene => MatchScene.Build(scene, options));
        Stage.Register(Bootstrap.StarterSceneName, StarterScene.Build);
        Stage.Register(Bootstrap.LoadingSceneName, LoadingScene.Build);
        Stage.Register(Locations.TransitionScene, TransitionScene.Build);
        Stage.Register(Locations.CityScene, CityScene.Build);
        BuildingScenes.Register();
        // The editor's and the developers' assemblies are loaded only in a game started for them, so that a player's
        // game does not hold their code and type records.
        if (options.Editor)
            EditorScene.Register();
    }

    private static void RunStartHooks()
    {
        LifecycleHelper.Init();
        if (Application.IsDevMode)
            DevToolsContent.Install();
    }

    private static void RunLoadTimeHooks(LaunchOptions options)
    {
        Request.Transport = new LocalStudioServer();
        GameTime.KickSelf(new DravikServerTime());
        MainThreadDispatcher.Init();
        Bootstrap.Run();
        if (options.LevelFile is { } file)
            MatchScene.ChooseFile(file);
    }
}
