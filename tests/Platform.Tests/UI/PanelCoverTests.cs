/*
 * Checks that leaving out what an opaque panel hides saves drawing without changing the picture.
 * Each case builds the same scene, alters the panel or its parent in one way, and captures it with
 * covering on and then off. The two captures must match byte for byte, and the number of covered
 * areas tells whether the shortcut was taken at all. Without that count, a renderer that never
 * skipped anything would pass.
 */
using Quorvel.Platform.Numerics;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.UI;
using static Quorvel.Platform.Tests.Rendering.Studio;

namespace Quorvel.Platform.Tests.UI;

public sealed class PanelCoverTests : CanvasFixture
{
    /// <summary>
    /// The margin of 4 and the rounding of 24 end at 28, inside the border of 30 used for slicing,
    /// so the stretched middle is fully opaque.
    /// </summary>
    private const string Paper = "<rect x='4' y='4' width='92' height='92' rx='24' fill='#c84'/>";

    // Scenery and a translucent shade beneath a sliced panel whose edges fall between pixels, with a label-like
    // picture on top of the panel.
    [Theory]
    [InlineData("open", true)]
    [InlineData("clipped", true)]
    [InlineData("in a faded group", false)]
    [InlineData("turned", false)]
    [InlineData("tinted see-through", false)]
    [InlineData("see-through in the middle", false)]
    [InlineData("under a mask's picture", false)]
    [InlineData("added", false)]
    public void WhatAnOpaquePanelHidesIsLeftOutAndThePictureStaysTheSame(string panel, bool covers)
    {
        SceneObject.Create("Camera").Add(new Camera { Background = Color.Black });
        var scenery = SceneObject.Create("Scenery").Add<SpriteRenderer>();
        scenery.Sprite = Drawing(
            "<defs><linearGradient id='g' x2='1' y2='1'><stop offset='0' stop-color='#39c'/>"
                + "<stop offset='1' stop-color='#fc6'/></linearGradient></defs><rect width='100' height='100' fill='url(#g)'/>"
        );
        scenery.Size = new Vector2(19.2f, 10.8f);
        Piece(new Vector2(0.3f, 0.1f), new Vector2(1.5f));
        Piece(new Vector2(4.5f, 0.2f), new Vector2(6f, 2.5f));

        var shade = Add<Image>("Shade", 1920f, 1080f);
        shade.Color = Color.Black.WithAlpha(0.5f);
        var parent = Root;
        // Either a fade or a mask's picture lets what lies beneath show through, so the panel must
        // not count as a cover. A rectangular clip only makes the covered area smaller and still
        // leaves one.
        if (panel == "in a faded group")
            parent.Add(new UIGroup { Alpha = 0.9f });
        else if (panel == "under a mask's picture")
        {
            var mask = Add<ImageMask>("Mask", 1800f, 1000f);
            mask.Object.Add<Image>().Sprite = Drawing("<circle cx='50' cy='50' r='50' fill='#fff'/>");
            parent = mask.Object;
        }
        else if (panel == "clipped")
            parent = Add<RectMask>("Clip", 700.4f, 1000f).Object;
        var paper = Add<Image>("Panel", 1100.5f, 700.25f, parent);
        // With its width of 1100.5 the panel spans about 420.12 to 1520.62 across. The pixels on
        // its edges blend with what is beneath, so a covered area rounded outwards would change
        // them.
        paper.Object.LocalPosition = new Vector3(10.37f, -6.71f, 0f);
        (paper.DrawMode, paper.Sprite) = (
            SpriteDrawMode.Sliced,
            Drawing(
                panel == "see-through in the middle"
                    ? "<path fill-rule='evenodd' fill='#c84' d='M4 4h92v92h-92z M48 48h4v4h-4z'/>"
                    : Paper,
                "data-border='30'"
            )
        );
        // Rotation takes the panel's edges off the pixel axes, an alpha of 0.99 still lets a
        // little through, and additive drawing needs the colours underneath. None of these may be
        // treated as a cover.
        if (panel == "turned")
            paper.Object.LocalRotation = 3f;
        else if (panel == "tinted see-through")
            paper.Color = Color.White.WithAlpha(0.99f);
        else if (panel == "added")
            paper.Material = Material.Additive;
        Add<Image>("Title", 300f, 80f, paper.Object).Color = new Color(0.2f, 0.6f, 0.3f);
        // The first frame finds out in the background that the middle is opaque; it is known from the next.
        using var warm = Game.Capture();

        using var covered = Game.Capture();
        // The count has to be read here, while it still belongs to the covered frame and before
        // covering is switched off for the comparison.
        var found = FrameRenderer.Current.Cover.ScreenCovered.Count;
        FrameRenderer.Current.Cover.IsOn = false;
        using var whole = Game.Capture();

        Assert.Equal(covers ? 1 : 0, found);
        Assert.Equal(whole.Bytes, covered.Bytes);
    }

    /// <summary>
    /// Adds a block to the world, not the canvas, so its numbers are world units: the wider one
    /// spans x from 1.5 to 7.5.
    /// </summary>
    private static void Piece(Vector2 position, Vector2 size)
    {
        var piece = SceneObject.Create("Piece").Add<SpriteRenderer>();
        (piece.Sprite, piece.Size, piece.Color) = (Sprites.White, size, new Color(0.9f, 0.2f, 0.4f));
        piece.Object.LocalPosition = new Vector3(position, 0f);
    }
}
