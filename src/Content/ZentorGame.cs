using Quorvel.Platform.Scenes;
using Zentor.Content.Audio;
using Zentor.Content.Board;
using Zentor.Content.Navigation;
using Zentor.Content.Settings;
using Zentor.Content.Title;

namespace Zentor.Content;

/// <summary>The one way into the game, for the window and for tests alike.</summary>
public static class ZentorGame
{
    /// <summary>Installs all content in the current runtime and opens the first scene.</summary>
    public static void Start(LaunchOptions options)
    {
        AudioCatalog.Register();
        BoardConfiguration.Register();
        Locations.Register();
        SettingsCatalog.Register(options.Meta);
        Stage.Register(TitleScene.Name, TitleScene.Build);
        Stage.LoadFirst(TitleScene.Name);
    }
}
