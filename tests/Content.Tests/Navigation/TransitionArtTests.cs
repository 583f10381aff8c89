using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Utilities;
using Zentor.Content.Navigation;
using Zentor.Content.Tests.UI;
using Zentor.GameFlow.Transitions;

namespace Zentor.Content.Tests.Navigation;

public sealed class TransitionArtTests
{
    /// <summary>
    /// Made ahead at this window's size, the banks and what comes between them leave nothing to paint when the
    /// transition first closes: in a live frame a picture painted then could be left out, and one bank would come a
    /// frame after the other.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void TheTransitionsPicturesMadeAheadAreTheOnesItDraws(int width, int height) =>
        Isolated.Run(() =>
        {
            using var ui = WarmedAt(width, height);
            ClosesOnNothingToMake(ui);
        });

    /// <summary>
    /// Made ahead at the play button's size, the pictures are made again once a resized window keeps its new size, so
    /// that the next transition's first frame has nothing to paint there either.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1024, 768)]
    [InlineData(1920, 1080, 1280, 720)]
    public void AResizedWindowHasTheTransitionsPicturesMadeAgainAtItsNewSize(
        int width,
        int height,
        int to,
        int toHeight
    ) =>
        Isolated.Run(() =>
        {
            using var ui = WarmedAt(width, height);

            // Dragged to size through a few in-between ones, a frame apart, and then left there.
            foreach (var step in new[] { 0.25f, 0.5f, 0.75f, 1f })
            {
                ui.Game.Runtime.Resize((int)float.Lerp(width, to, step), (int)float.Lerp(height, toHeight, step));
                ui.Game.Step();
            }
            ui.Game.StepFor(1f);
            Background.WaitUntilIdle();
            ScreenCapture.Take().Dispose();
            ClosesOnNothingToMake(ui);
        });

    /// <summary>
    /// The banks are held from the loading screen to the end of the game, so they are painted no finer than half their
    /// drawing and stretched: their round puffs of gradient show no more when painted finer, even in a large window.
    /// </summary>
    [Fact]
    public void TheBanksHeldForTheWholeGameArePaintedAtHalfTheirDrawing() =>
        Isolated.Run(() =>
        {
            // Each bank at 700 by 560 pixels, and what comes between them: the logo, the marbles and the bar.
            const long Banks = 2 * 700 * 560 * 4;
            const long Between = 1_500_000;
            using var ui = new UIGame();
            ui.Game.Runtime.Resize(1920, 1080);
            FrameRenderer.Current.IsLive = true;
            var before = FrameRenderer.Current.RasterBytes;

            Assert.True(TransitionScene.Prewarm().Wait(TimeSpan.FromMinutes(1)));
            ui.Game.Step();
            ScreenCapture.Take().Dispose();

            Assert.InRange(FrameRenderer.Current.RasterBytes - before, Banks, Banks + Between);
        });

    /// <summary>A live game in a window of the size, with the transition's pictures made ahead at it.</summary>
    private static UIGame WarmedAt(int width, int height)
    {
        var ui = new UIGame();
        ui.Game.Runtime.Resize(width, height);
        FrameRenderer.Current.IsLive = true;
        Assert.True(TransitionScene.Prewarm().Wait(TimeSpan.FromMinutes(1)));
        ScreenCapture.Take().Dispose();
        return ui;
    }

    private static void ClosesOnNothingToMake(UIGame ui)
    {
        var frame = FrameRenderer.Current;
        var scene = Stage.CreateScene(Locations.TransitionScene);
        TransitionScene.Build(scene);
        var transition = scene.FindObjectOfTypeInScene<ZentorTransition>()!;
        _ = transition.ShowAsync();
        // Closed, with the logo grown in, and between two waves of the marbles' hops, which stretch them.
        ui.Game.StepFor(1.03f);
        var made = frame.RasterCounts.Made;
        ScreenCapture.Take().Dispose();

        Assert.Equal(made, frame.RasterCounts.Made);
    }
}
