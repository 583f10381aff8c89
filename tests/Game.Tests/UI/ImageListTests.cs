/*
 * Checks that ImageList rebuilds its row of views and that ImageView loads, fades in and releases
 * its picture. Both run under a UIStage, with views copied from the template that View builds.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using Zentor.UI.Items;

namespace Zentor.Tests.UI;

public sealed class ImageListTests : IDisposable
{
    private readonly UIStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void AFillReplacesThePlaceholdersAndThenOnlyItsOwnViews()
    {
        var row = new SceneObject("Row");
        row.AddChild("Placeholder");
        var list = row.Add(
            new ImageList
            {
                Template = View(),
                Separator = UIStage.Rectangle("Line", 1f, 1f),
                ClearOnAwake = true,
            }
        );
        // Joining the live stage comes first, so that ClearOnAwake has removed the placeholder
        // before the fill.
        _stage.Root.AddChild(row);
        list.Fill([Sprites.White, Sprites.White, Sprites.White]);
        row.AddChild("Guest");

        list.Fill([Sprites.Glow, Sprites.Beam]);

        // The guest was not made by the list, so it survives and now stands first. Two pictures
        // need one separator between them.
        Assert.Equal(["Guest", "View", "Line", "View"], row.Children.Select(child => child.Name));
        Assert.Equal([Sprites.Glow, Sprites.Beam], list.Views.Select(view => view.Image.Sprite));
    }

    [Fact]
    public void ALoadedPictureFadesInAndIsLetGoWhileItsViewIsOff()
    {
        var view = View().Instantiate(_stage.Root);
        bool IsShowing() => view.Image is { Sprite: not null, Tint.A: 1f };

        view.Setup("items/gift");
        Assert.Equal(0f, view.Image.Tint.A);
        _stage.Game.StepUntil("it fades in", IsShowing, timeoutSeconds: 1f);
        // Switching the view off drops the sprite at once. Switching it on must load the same
        // picture again without another Setup.
        view.Enabled = false;
        Assert.Null(view.Image.Sprite);
        view.Enabled = true;

        _stage.Game.StepUntil("it is back", IsShowing, timeoutSeconds: 1f);
    }

    private static ImageView View()
    {
        var image = new SceneObject("View").Add<Image>();
        return image.Object.Add(new ImageView { Image = image });
    }
}
