using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.City.Cameras;
using Zentor.Content;

namespace Zentor.WholeGame.Tests.City;

public sealed class BuildingBackdropTests() : WholeGameTest(new() { Meta = MetaVersion.New })
{
    // On a screen wider than 16:9 the harbor behind the café once ended short of both edges, where the camera's plain
    // sky showed in two bands.
    [Theory]
    [InlineData(1680, 720)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheHarborFillsTheScreenBehindTheBuilding(int width, int height)
    {
        Installation.Window = (width, height);
        Installation.RunFromCity(game =>
        {
            game.WaitForQuiet();
            Assert.True(game.City.TryEnterBuilding("cafe_story"));
            game.WaitForLocation("cafe_story");
            game.StepFor(1f);

            var harbor = Stage.FindByName("Backdrop")!.Require<SpriteRenderer>();
            var view = CameraTracker.ActiveCamera!.ViewAt(harbor.Object.Position.Z);
            var drawn = harbor.Bounds;
            Assert.True(
                drawn.X <= view.X && drawn.XMax >= view.XMax && drawn.Y <= view.Y && drawn.YMax >= view.YMax,
                $"The harbor covers {drawn} of the view's {view}."
            );
            // Its foot stays where it stands at 16:9, a quarter of the view's half height below the screen's, so that
            // the boardwalk there is not cut off.
            Assert.Equal(view.Y - view.Height / 8f, drawn.Y, 0.01f);
        });
    }
}
