/*
 * Checks that a camera's distortion passes are shared by the live trackers: two are created, then
 * destroyed in turn, with the camera's feature list read after each.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.RenderPasses;
using Zentor.GameFlow.Match.Presentation;

namespace Zentor.Content.Tests.Match;

public sealed class RendererOptimizerTests
{
    [Fact]
    public void TheDistortionPassesLastUntilTheLastEffectIsGone()
    {
        using var game = new HeadlessGame();
        var camera = SceneObject.Create("Camera").Add<Camera>();
        camera.Object.Add(
            new RendererOptimizer { Camera = camera, DistortionRenderer = [new Copy(new CopySettings())] }
        );
        game.Step();
        var (first, second) = (
            SceneObject.Create("First").Add<DistortionTracker>(),
            SceneObject.Create("Second").Add<DistortionTracker>()
        );

        first.Object.Destroy();
        // One pass was configured, so two trackers still give one feature, not two.
        Assert.Single(camera.Features);
        second.Object.Destroy();
        // No frame is stepped after the destroy, so the removal has to happen within it.
        Assert.Empty(camera.Features);
    }
}
