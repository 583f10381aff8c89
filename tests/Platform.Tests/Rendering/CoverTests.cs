/*
 * Checks that leaving out scenery hidden behind opaque tiles never changes the picture, and that a
 * camera's subject stays hidden from other cameras even while that camera does not draw. The first
 * test captures the same scene with the cover on and then off, and compares the bytes as well as
 * the count of pixels left out. Both work on a fresh Studio scene, and the renderer they adjust is
 * reached through FrameRenderer.Current.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using static Quorvel.Platform.Tests.Rendering.Studio;

namespace Quorvel.Platform.Tests.Rendering;

public sealed class CoverTests : IDisposable
{
    private readonly Studio _studio = new();

    public void Dispose() => _studio.Dispose();

    // Scenery under a board of tiles whose edges fall between pixels, with a shadow and a piece on top.
    [Theory]
    [InlineData("upright", true)]
    [InlineData("turned", false)]
    [InlineData("faded", false)]
    [InlineData("see-through", false)]
    [InlineData("in a faded group", false)]
    [InlineData("added", false)]
    public void SceneryIsLeftOutOnlyWhereOpaqueTilesHideItAndThePictureStaysTheSame(string tiles, bool leftOut)
    {
        var scenery = Square(Color.White, -10);
        scenery.Sprite = Drawing(
            "<defs><linearGradient id='g' x2='1' y2='1'><stop offset='0' stop-color='#39c'/>"
                + "<stop offset='1' stop-color='#fc6'/></linearGradient></defs>"
                + "<rect width='100' height='100' fill='url(#g)'/><circle cx='40' cy='60' r='30' fill='#fff8'/>"
        );
        scenery.Size = new Vector2(4.4f);
        var board = SceneObject.Create("Board");
        // At 100 pixels to the unit this shifts the board by 1.3 and 0.7 pixels, which puts its
        // edges between pixels.
        board.LocalPosition = new Vector3(0.013f, -0.007f, 0f);
        if (tiles == "in a faded group")
            board.Add(new SortingGroup { Alpha = 0.9f });
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                // Tiles stand 0.5 apart but are 0.505 wide, so neighbours overlap by half a pixel
                // and no scenery shows between them.
                var tile = Square((row + column) % 2 == 0 ? Red : Blue, parent: board);
                (tile.Size, tile.Object.LocalPosition) = (
                    new Vector2(0.505f),
                    new Vector3(column - 1.5f, row - 1.5f, 0f) / 2f
                );
                if (tiles == "faded")
                    tile.Color = tile.Color.WithAlpha(0.8f);
                else if (tiles == "see-through")
                    tile.Sprite = Drawing("<rect width='100' height='100' rx='8' fill='#fff'/>");
                else if (tiles == "added")
                    tile.Material = Material.Additive;
            }
        }
        if (tiles == "turned")
            board.LocalRotation = 10f;
        var shadow = Square(Color.Black.WithAlpha(0.4f), 1);
        (shadow.Size, shadow.Object.LocalPosition) = (new Vector2(0.7f), new Vector3(0.3f, 0.2f, 0f));
        Square(Color.White, 2).Sprite = Drawing("<circle cx='50' cy='50' r='20' fill='#fc0'/>");
        using var warm = _studio.Game.Capture();

        using var covered = _studio.Game.Capture();
        // Read before the next capture, so that the count belongs to the frame drawn with the
        // cover on.
        var pixelsLeftOut = FrameRenderer.Current.Cover.PixelsLeftOut;
        FrameRenderer.Current.Cover.IsOn = false;
        using var whole = _studio.Game.Capture();

        // The board is 200.5 pixels square: less the pixels that its edges cut, and one more on each side.
        Assert.Equal(leftOut ? 197 * 197 : 0, pixelsLeftOut);
        Assert.Equal(whole.Bytes, covered.Bytes);
    }

    [Fact]
    public void ACameraThatDoesNotDrawStillKeepsItsSubjectFromTheOthers()
    {
        Square(Color.White, -10).Size = new Vector2(4f);
        var board = SceneObject.Create("Board");
        Square(Red, parent: board);
        var texture = new RenderTexture();
        var aside = SceneObject
            .Create("Aside")
            .Add(
                new Camera
                {
                    Subject = board,
                    TargetTexture = texture,
                    Draws = false,
                }
            );

        // The board would sort above the white square, so white in the middle shows that it is
        // left out although its own camera is idle.
        Assert.Equal("FFFFFF", _studio.At((0, 0)));
        Assert.Null(texture.Surface);
        aside.Draws = true;
        // Reading the pixel draws a frame, and only that gives the texture its surface, so the
        // check for it has to follow.
        Assert.Equal("FFFFFF", _studio.At((0, 0)));
        Assert.NotNull(texture.Surface);
    }
}
