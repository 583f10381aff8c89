using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.GameFlow.Startup;

namespace Zentor.Content.Startup;

/// <summary>The first scene: an empty sky that fills the window until the loading screen has been built.</summary>
public sealed class StarterScene : Component
{
    public static readonly Color Sky = Color.Hex(0x7FD8FF);

    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add<Camera>().Background = Sky;
        scene.Add("Starter").Add<StarterScene>();
    }

    /// <summary>Without the loading screen there is nothing to go on to, and the sky would fill the window for good.</summary>
    protected override void OnCreate()
    {
        var load = Stage.LoadAsync(Bootstrap.LoadingSceneName);
        load.Completed += () =>
        {
            if (load.Succeeded)
                return;
            EngineLog.Error("The game cannot start without its loading screen, and ends.");
            Application.Quit(exitCode: 1);
        };
    }
}
