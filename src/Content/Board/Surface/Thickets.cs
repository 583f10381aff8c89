/*
 * Makes the templates of growth that covers cells. Bushes and clouds are put together from a body
 * and hidden link sprites on the cell's edges and corners, which the view can show where
 * neighbours join. Shrubs and brambles are one picture for each cell, with a shadow beneath and a
 * rustle clip above, and both come from the same generic builder. Vines stand apart: they have no
 * links and no sorting group, and rely on depth alone.
 */
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views.Tiles;
using Zentor.Content.Board.Kit;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Surface.SurfaceKit;

namespace Zentor.Content.Board.Surface;

/// <summary>What grows over the board: bushes, brambles, vines and clouds.</summary>
public static class Thickets
{
    private const string RustleClip = "rustle";
    /// <summary>
    /// The seven swells take about 0.29 s at this rate.
    /// </summary>
    private const float RustleFps = 24f;

    /// <summary>How much larger the shrub is in each frame of its rustle.</summary>
    private static readonly float[] RustleSwell = [1.06f, 1.13f, 1.09f, 1.03f, 1.07f, 1.04f, 1.01f];

    public static M3NativeBushView Bush() =>
        LinkedView<M3NativeBushView>(
            "Bush",
            (bush, body, links) =>
            {
                bush.Template = PiecesOf("bush", "bush_center-dark");
                // Gives the bush a second picture for its base, beside the one that PiecesOf has
                // put there; clouds keep just one.
                bush.Template.Base.Add(Art("obstacles/bush_b"));
                bush.Body = body.AddSprite("Crown");
                // Links go only to the left and downwards, since the edge on the right is the left
                // edge of the next cell and would otherwise be drawn twice.
                bush.Left = Link(links, "Left", -1, 0, order: 1);
                bush.Bottom = Link(links, "Bottom", 0, -1, order: 1);
                // Corners lie over the edge links, which have order 1, and so cover the places
                // where those meet.
                bush.BottomLeft = Link(links, "Bottom Left", -1, -1, order: 2);
                bush.BottomRight = Link(links, "Bottom Right", 1, -1, order: 2);
                // Shares its place with the other bottom left link but keeps order 0, so it lies
                // beneath both that one and the edges.
                bush.BottomLeftDark = Link(links, "Bottom Left Dark", -1, -1);
            }
        );

    public static Tap2CottonView Cloud() =>
        LinkedView<Tap2CottonView>(
            "Clouds",
            (cloud, body, links) =>
            {
                var (puff, wisp) = (Art("obstacles/cloud_center"), Art("obstacles/cloud_corner"));
                cloud.Template = PiecesOf("cloud", "cloud_corner");
                cloud.Body = body.AddSprite("Cloud");
                // A child of the body's own object, so it follows whatever is done to the body;
                // the puff at the upper left hangs from the group instead.
                cloud.Up = cloud.Body.Object.AddSprite("Up", wisp).At(0.3f, 0.34f);
                cloud.UpLeft = body.AddSprite("Up Left", puff).At(-HalfCell, 0.06f).Scaled(0.8f);
                cloud.Left = Link(links, "Left", -1, 0);
                cloud.Bottom = Link(links, "Bottom", 0, -1);
                // Takes the same corner as the three bottom left sprites below, and order 1 puts
                // it on top of them.
                cloud.Center = Link(links, "Center", -1, -1, order: 1);
                cloud.BottomLeft1 = Link(links, "Bottom Left 1", -1, -1);
                cloud.BottomLeft2 = Link(links, "Bottom Left 2", -1, -1, wisp);
                cloud.BottomLeft3 = Link(links, "Bottom Left 3", -1, -1, wisp);
                cloud.BottomRight1 = Link(links, "Bottom Right 1", 1, -1, wisp);
            }
        );

    public static M3ImmoBushView Bramble()
    {
        var bramble = Shrub<M3ImmoBushView>("Immo Bush", "immortal-shrub");
        // The shadow's parent is the links' group, so this piece lies over the shadow yet under
        // the bodies of the neighbours. It shares the crown's book, and stays hidden until it is
        // wanted.
        bramble.quadPlash = bramble.shadow.Object.Parent!.AddFrames("Middle", bramble.body.Book, order: 1).Hidden();
        return bramble;
    }

    /// <summary>The bush as one picture for each cell.</summary>
    public static M3BushView Shrub() => Shrub<M3BushView>("Shrub", "shrub");

    // It has the order of the element that it holds, and wins by being nearer.
    public static M3Vine Vine() =>
        Template<M3Vine>(
            "Vine",
            (vine, root) =>
            {
                // Made by hand because Template, unlike LinkedView, doesn't add the container for
                // scaling.
                vine.scaleContainer = root.AddChild(Scale);
                vine.Body = vine.scaleContainer.AddSprite("Tendrils", Art("blockers/vine"));
                vine.Body.Object.LocalPosition = new Vector3(0f, 0f, -0.01f);
            }
        );

    private static T Shrub<T>(string name, string art)
        where T : ShrubViewBase, new() =>
        LinkedView<T>(
            name,
            (shrub, body, under) =>
            {
                var crown = Art("obstacles/" + art);
                // Fewer pixels to a unit make a sprite larger, so dividing by the swell enlarges
                // it: at 100 pixels per unit, 1.06 gives about 94.3, and the crown is drawn 6%
                // larger without new art.
                var book = BookOf("obstacles", art)
                    .Clip(
                        RustleClip,
                        RustleFps,
                        RustleSwell.Select(swell => crown.With(pixelsPerUnit: crown.PixelsPerUnit / swell))
                    );
                // Has a book of its own because the crown's prefix may not match the shadow, as
                // with "immortal-shrub".
                shrub.shadow = under.AddFrames("Shadow", BookOf("obstacles", "shrub_shadow"), "shrub_shadow");
                shrub.body = body.AddFrames("Crown", book, art);
                // Lies over the still crown and is hidden, so the crown is what shows while
                // nothing rustles.
                shrub.interactiveAnim = body.AddFlipBook("Rustle", book, RustleClip, order: 1).Hidden();
            }
        );

    /// <summary>
    /// Mind the crossing of names: Horizontal takes the link to the cell below, and Vertical the
    /// link to the cell on the left. The inner corner is passed in because clouds reuse their
    /// corner picture, while bushes have a dark one.
    /// </summary>
    private static BushTemplate PiecesOf(string art, string innerCorner) =>
        new()
        {
            Base = [Art($"obstacles/{art}")],
            Horizontal = [Art($"obstacles/{art}_link-bottom")],
            Vertical = [Art($"obstacles/{art}_link-left")],
            Center = [Art($"obstacles/{art}_center")],
            CenterDark = [Art($"obstacles/{innerCorner}")],
        };

    /// <summary>
    /// Steps are in half cells, so (-1, 0) is the middle of the left edge and (-1, -1) the corner
    /// where four cells meet. Without a sprite the renderer stays empty until the view gives it
    /// one.
    /// </summary>
    private static SpriteRenderer Link(
        SceneObject links,
        string name,
        int x,
        int y,
        Sprite? sprite = null,
        int order = 0
    ) => links.AddSprite(name, sprite, order).At(x * HalfCell, y * HalfCell).Hidden();
}
