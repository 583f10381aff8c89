using Quorvel.Platform;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Quorvel.Utilities;
using Zentor.Harness;
using Zentor.LiveOps.Shop;
using Zentor.UI.Framework.Popups;
using Zentor.UI.Hud;

namespace Zentor.Content.Tests.UI;

public sealed class PopupArtTests
{
    /// <summary>
    /// Each picture made ahead for a popup is made at the size at which the open popup draws it, in a window of any
    /// shape: a raster of another size would leave the popup's first frame to paint its own.
    /// </summary>
    [Theory]
    [InlineData(SettingsButton.PopupName, 1280, 720)]
    [InlineData(SettingsButton.PopupName, 1024, 768)]
    [InlineData(SettingsButton.PopupName, 1920, 1080)]
    [InlineData(ShopPopup.PopupName, 1024, 768)]
    [InlineData(ShopPopup.PopupName, 1920, 1080)]
    public void APopupsPicturesAreMadeAheadAtTheSizeItDrawsThem(string name, int width, int height) =>
        Isolated.Run(() =>
        {
            using var ui = new UIGame();
            ui.Game.Runtime.Resize(width, height);
            ui.Game.Step();
            var frame = FrameRenderer.Current;
            frame.IsLive = true;
            var popup = ui.Open(name);
            ui.Game.StepFor(1f);
            Background.WaitUntilIdle();
            ScreenCapture.Take().Dispose();

            // The pictures that the template sizes and that the open popup still draws at that size.
            var template = ui.Controller.PopupCollection.Find(name)!.Object;
            var drawn = popup
                .Object.GetAllInChildren<Image>()
                .GroupBy(image => PathOf(image.Object, popup.Object))
                .ToDictionary(group => group.Key, group => group.First());
            var steady = template
                .GetAllInChildren<Image>(includeInactive: true)
                .Where(image =>
                    image is { Sprite: { Border: var border } sprite, UIRect: { Width: > 0f, Height: > 0f } rect }
                    && border == default
                    && drawn.TryGetValue(PathOf(image.Object, template), out var shown)
                    && MathF.Abs(
                        shown.RasterScale * shown.Object.WorldScale.X / Canvas.ScaleFactor
                            - MathF.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y)
                    ) < 1e-3f
                )
                .ToList();
            Assert.True(steady.Count >= 3, $"only {steady.Count} pictures of \"{name}\" are drawn at their own size");

            var made = frame.RasterCounts.Made;
            _ = Task.WhenAll(steady.Select(image => Sprites.Prewarm([image.Sprite!], PopupArt.PrewarmScaleOf(image))));
            Background.WaitUntilIdle();
            ScreenCapture.Take().Dispose();

            Assert.Equal(made, frame.RasterCounts.Made);
        });

    private static string PathOf(SceneObject item, SceneObject root) =>
        item == root || item.Parent is null ? "" : $"{PathOf(item.Parent, root)}/{item.Name}";
}
