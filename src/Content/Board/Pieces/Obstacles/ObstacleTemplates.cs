/*
 * Builds the template views of the obstacles whose picture follows their lives. Obstacle finds the
 * numbered pictures of a kind, stands the one for a single life under the scale object, lets the
 * given wiring method fill the view's fields, and adds the lives badge. Ice cubes go through
 * IceCubeOf instead, as their view plays flip book clips by name. The two looping clips at the end
 * give idle pieces a short movement between long rests.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Obstacles;
using Zentor.Board.Views.Obstacles.Toolkit;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Board.Model.Kinds.M3ElementKind;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board.Pieces.Obstacles;

/// <summary>The obstacles that show their lives as a series of pictures.</summary>
public static class ObstacleTemplates
{
    /// <summary>
    /// Views that take tagged sprites get entries for 1 to 9 lives, while ToTemplate also covers
    /// zero. Looping hands back the renderer that it was called on, which is why it can stand
    /// inside an assignment.
    /// </summary>
    public static IEnumerable<(M3ElementKind Kind, M3BaseView View)> Create() =>
        [
            Obstacle<M3NativeBoxView>(Box, Crate),
            Obstacle<M3NativeBoxView>(
                JellyCube,
                (view, body, art) => (view.body, view.Template) = (body.Looping(Quivering()), art.ToTemplate())
            ),
            Obstacle<M3NativeGraniteView>(Granite, Rock),
            Obstacle<M3StaticGraniteView>(StaticGranite, Rock),
            Obstacle<M3TrashView>(
                Trash,
                (view, body, art) => (view.body, view.Sprites) = (body.Looping(Rattling()), [.. art.Tagged()])
            ),
            Obstacle<M3NativeFireworks>(Fireworks, FireworksBox),
            Obstacle<M3NativeHoneyPot>(
                HoneyPot,
                (view, body, art) =>
                    (view.Body, view.RenderersToOrder, view.Template) = (body, [body], art.ToTemplate())
            ),
            Obstacle<DisjointGroupView>(
                DisjointGroup,
                (view, body, art) =>
                    (view.Base, view.Template) = (body.Looping(PieceClips.Swaying("", 2f)), art.ToTemplate())
            ),
            (IceCube, IceCubeOf<M3IceCubeView>("Ice Cube", PiecePictures.WithLives[IceCube], back: null)),
        ];

    /// <summary>
    /// The view type, the pictures and the back are left to the caller, so other ice cubes can be
    /// built by the same steps.
    /// </summary>
    public static T IceCubeOf<T>(string name, LivesArt art, Sprite? back)
        where T : M3IceCubeView, new() =>
        View<T>(
            name,
            (view, scale) =>
            {
                var book = new FlipBook();
                // The names are how the view asks for its pictures. For 7 lives they are
                // "icecube_stage-07_back_00" and "ice_7_idle". The zero is fixed text, so the
                // pattern holds two digits only while lives stay below ten.
                foreach (var lives in LivesArt.AllLives)
                    book.Frame($"icecube_stage-0{lives}_back_00", back).Loop($"ice_{lives}_idle", fps: 1f, art[lives]);
                view.back = scale.AddFrames("Back", book);
                view.frontAnimator = scale.AddFlipBook("Front", book, order: 2);
                view.front = view.frontAnimator.Sprite;
                scale.AddGlints();
                view.AddLivesBadge(art.Most);
            }
        );

    /// <summary>
    /// The badge gets the number of the last picture, since more lives than that can't be told from
    /// the picture.
    /// </summary>
    private static (M3ElementKind, M3BaseView) Obstacle<T>(M3ElementKind kind, Action<T, SpriteRenderer, LivesArt> wire)
        where T : M3BaseView, new()
    {
        var art = PiecePictures.WithLives[kind];
        var template = View<T>(
            kind.ToString(),
            (view, scale) =>
            {
                wire(view, scale.AddStanding(art[1]), art);
                view.AddLivesBadge(art.Most);
            }
        );
        return (kind, template);
    }

    // No two crates are quite the same size, so the picture leaves room for the largest.
    private static void Crate(M3NativeBoxView view, SpriteRenderer body, LivesArt art)
    {
        (view.body, view.Template) = (body.Scaled(0.94f, 0.91f), art.ToTemplate());
        // The view's own scaling goes to the parent, so it multiplies the 0.94 by 0.91 set on the
        // body instead of replacing it.
        view.additionalScaleContainer = body.Object.Parent;
    }

    private static void Rock(M3NativeGraniteView view, SpriteRenderer body, LivesArt art) =>
        (view.body, view.Sprites) = (body, [.. art.Tagged()]);

    private static void FireworksBox(M3NativeFireworks view, SpriteRenderer body, LivesArt art)
    {
        (view.Renderer, view.Template) = (body, art.ToTemplate());
        // The empty box has its own family of three pictures, and zero lives takes the first of
        // them.
        view.EmptyTemplate = new LivesArt("obstacles/fireworks-empty").ToTemplate();
        view.FlyingStartPosition = body.Object.AddChild("Launch").At(0f, 0.3f);
    }

    /// <summary>
    /// Still for 3 seconds, a wobble until 3.55, then still until the loop ends at 5. Height
    /// shrinks as width grows, 0.95 against 1.05, so the jelly seems to keep its volume.
    /// </summary>
    private static AnimationClip Quivering() =>
        Clip("quiver")
            .Scale("", (3f, 1f), (3.12f, 1.05f, 0.95f), (3.26f, 0.97f, 1.03f), (3.4f, 1.02f, 0.98f), (3.55f, 1f))
            .Lasting(5f)
            .Loop();

    /// <summary>
    /// Still for 6 seconds, then 0.4 seconds of rattling that dies away from 4 degrees to 2, then
    /// still until 9.
    /// </summary>
    private static AnimationClip Rattling() =>
        Clip("rattle").Rotation("", (6f, 0f), (6.08f, 4f), (6.18f, -4f), (6.28f, 2f), (6.4f, 0f)).Lasting(9f).Loop();
}
