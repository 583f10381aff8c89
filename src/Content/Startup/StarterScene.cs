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

    protected override void OnCreate() => Stage.LoadAsync(Bootstrap.LoadingSceneName);
}
