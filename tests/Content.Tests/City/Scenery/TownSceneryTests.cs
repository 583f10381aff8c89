/*
 * Shows the whole town, its scenery and a building on every plot, and checks that the picture has
 * no gaps and that its frames allocate nothing. Both tests set the scene through ShowTown; the
 * first then counts background pixels in a capture, and the second measures the thread's
 * allocations while it steps and draws.
 */
using Quorvel.Platform;
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using SkiaSharp;
using Zentor.Content.City.Scenery;
using Zentor.Content.Tests.UI;

namespace Zentor.Content.Tests.City.Scenery;

public sealed class TownSceneryTests
{
    [Theory]
    [InlineData(1680, 720, -1f, 1f)]
    [InlineData(1680, 720, 1f, -1f)]
    [InlineData(960, 720, -1f, -1f)]
    [InlineData(960, 720, 1f, 1f)]
    public void TheWidestViewIsPaintedIntoEveryCornerWithoutSeams(int width, int height, float towardsX, float towardsY)
    {
        using var game = new HeadlessGame(new() { Width = width, Height = height });
        var halfView = new Vector2((float)width / height, 1f) * TownMap.FarthestZoom;
        // The farthest the camera can stand from the middle with its view still inside the map. At
        // 960 by 720 the half view is 1.33 by 1 times the zoom, and the signs choose the corner.
        var corner = (TownMap.Bounds.Size / 2f - halfView) * new Vector2(towardsX, towardsY);
        ShowTown(game, corner, TownMap.FarthestZoom, plot => plot.Restored);

        using var picture = game.Capture();

        Assert.Equal(0, picture.Pixels.Count(ShowsTheVoid));
    }

    [Fact]
    public void AFrameOfTheLivingTownAllocatesNothing()
    {
        using var game = new HeadlessGame();
        ShowTown(game, TownMap.Home, TownMap.HomeZoom, plot => plot.Broken);
        game.KeepPicture("town");
        using var surface = SKSurface.Create(new SKImageInfo(64, 36));

        // Things that grow meet each of their raster sizes within the slowest of their loops.
        BytesAllocatedInFrames(400);
        Assert.Equal(0, BytesAllocatedInFrames(30));

        long BytesAllocatedInFrames(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                // At a fifteenth of a second a frame, the 400 frames of the warm-up cover about 27
                // seconds of the town's life, and the 30 measured ones cover 2.
                Runtime.Current.Step(1f / 15f);
                FrameRenderer.Current.Draw(surface, new SKSizeI(64, 36));
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>
    /// Matches the magenta that ShowTown gives the camera as background. The limits leave some
    /// room, so a seam slightly tinted by its neighbours still counts.
    /// </summary>
    private static bool ShowsTheVoid(SKColor pixel) => pixel is { Red: > 200, Green: < 60, Blue: > 200 };

    private static void ShowTown(HeadlessGame game, Vector2 centre, float zoom, Func<TownPlot, Sprite> look)
    {
        var root = SceneObject.Create("Town");
        TownScenery.Build(root);
        foreach (var plot in TownPlots.All)
        {
            var building = SceneObject.Create("Building", root);
            building.LocalPosition = plot.Position.WithZ(0f);
            building.Add(new SpriteRenderer { Sprite = look(plot), SortingOrder = plot.SortingOrder });
        }

        var camera = SceneObject.Create("Camera");
        camera.LocalPosition = centre.WithZ(0f);
        camera.Add(new Camera { OrthographicSize = zoom, Background = new Color(1f, 0f, 1f) });
        // One step is run before the caller captures or draws the scene.
        game.Step();
    }
}
