using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Content.Startup;
using Zentor.Content.UI;

namespace Zentor.Content.City;

/// <summary>The town.</summary>
public static class CityScene
{
    public static void Build(Scene scene)
    {
        scene.Add("Camera").Add<Camera>().Background = StarterScene.Sky;
        scene.Add(new UIRoot().Add(CoverScreen.Around("Town", Kit.Picture("loading/seaside"))).Object);
    }
}
