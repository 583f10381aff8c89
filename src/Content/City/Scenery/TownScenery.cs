using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;

namespace Zentor.Content.City.Scenery;

/// <summary>Builds all of the town but the buildings on its <see cref="TownPlots"/>.</summary>
public static class TownScenery
{
    /// <summary>Every sprite of the town, the plots' included, for a loading screen to prewarm.</summary>
    public static IEnumerable<Sprite> Art =>
        TownGround.Tiles.Concat(Sprites.In("town").Where(sprite => sprite != TownGround.Whole));

    public static SceneObject Build(SceneObject parent)
    {
        var scenery = SceneObject.Create("Scenery", parent);
        TownGround.Build(scenery);
        TownCentre.Build(scenery);
        Seaside.Build(scenery);
        Countryside.Build(scenery);
        Sky.Build(scenery);
        return scenery;
    }
}
