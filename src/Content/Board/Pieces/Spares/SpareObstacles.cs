/*
 * Builds views for obstacle classes, mostly from flip-books. Crate, Rock and Ladybug take a
 * picture for each number of lives through ByLives, Fireworks and HoneyPot cut one drawing into
 * layers, and Souvenir loops a floating picture. Honeycomb animates objects with clips instead,
 * and Ice extends the shared ice cube with a flip-book of the elements frozen in it.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views;
using Zentor.Board.Views.Obstacles.Toolkit;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Bonuses;
using Zentor.Content.Board.Pieces.Obstacles;
using Zentor.Content.Board.Pieces.Parts;
using Zentor.GameFlow.Match.BoardViews;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Pieces.Parts.Poses;
using static Zentor.Content.Board.Pieces.Spares.SpareBonuses;

namespace Zentor.Content.Board.Pieces.Spares;

/// <summary>Templates of the obstacle classes that the shipped catalogue does not use.</summary>
public static class SpareObstacles
{
    private const float Fps = 24f;

    /// <summary>The names under which elements other than animals are drawn inside ice.</summary>
    private static readonly (string Clip, string Art)[] Frozen =
    [
        ("marble_random", "marbles/random"),
        ("coin_static", "marbles/coin"),
        ("chameleon_iced", "marbles/chameleon"),
        ("souvenir_static", "obstacles/souvenir"),
        ("evo_bomb-random", "bonuses/bomb_random"),
        ("evo_bomb-2", "bonuses/bomb_2"),
        ("evo_bomb-3", "bonuses/bomb_3"),
        ("evo_bomb-4", "bonuses/bomb_4"),
        ("spring_iced_hor", "bonuses/spring_horizontal"),
        ("spring_iced_vert", "bonuses/spring_vertical"),
        ("kite_static", "bonuses/kite"),
        ("lightning_static", "bonuses/lightning"),
    ];

    /// <summary>
    /// Ice stands apart from the View calls because ObstacleTemplates.IceCubeOf already builds its
    /// view.
    /// </summary>
    public static IEnumerable<M3BaseView> Create() =>
        [
            View<M3BoxView>("Flip-book Box", Crate),
            View<M3GraniteView>("Flip-book Granite", Rock),
            View<M3FireworksView>("Flip-book Fireworks", Fireworks),
            View<M3HoneyPotView>("Flip-book Honey Pot", HoneyPot),
            View<M3SouvenirView>("Flip-book Souvenir", Souvenir),
            View<M3LadybugView>("Ladybug", Ladybug),
            View<HoneycombView>("Honeycomb", Honeycomb),
            Ice(),
        ];

    private static void Crate(M3BoxView view, SceneObject scale)
    {
        // Each number of lives becomes a loop of one drawing, with names such as "box_2".
        view.bodyAnim = scale.AddFlipBook("Body", ByLives("box", (book, name, art) => book.Loop(name, Fps, art)));
        view.body = view.bodyAnim.Sprite;
    }

    /// <summary>
    /// Besides the frames for lives, the book gets a frame without a picture under EmptySpriteName,
    /// so the view can ask for an empty body by name.
    /// </summary>
    private static void Rock(M3GraniteView view, SceneObject scale) =>
        view.body = scale.AddFrames(
            "Body",
            ByLives("granite", (book, name, art) => book.Frame(name, art)).Frame(M3BaseView.EmptySpriteName, null)
        );

    private static void Ladybug(M3LadybugView view, SceneObject scale)
    {
        // Each number of lives gets its own one-second loop, in which the ladybug sways 0.02 units
        // to either side.
        view.bodyAnim = scale.AddFlipBook(
            "Body",
            ByLives(
                "ladybug",
                (book, name, art) => book.Loop(name, Fps, Reel(24, t => art.Shifted(0.02f * Wave(t), 0f)))
            )
        );
        view.body = view.bodyAnim.Sprite;
    }

    private static void Fireworks(M3FireworksView view, SceneObject scale)
    {
        var art = Art("obstacles/fireworks_3");
        string[] rockets = ["rocket-1", "rocket-2", "rocket-3"];
        (view.rocket1, view.rocket2, view.rocket3) = (Rocket(0), Rocket(1), Rocket(2));
        // The body is the drawing without its rockets, at order 1, so the rockets at order 0 stand
        // behind it. A layer keeps its place in the drawing, so the parts fit together without
        // offsets.
        view.body = Still(scale, "Body", art.Without(rockets), order: 1);

        // The layer id also serves as the name of the sprite and of its frame.
        FlipBookSprite Rocket(int index) => Still(scale, rockets[index], art.Layer(rockets[index]));
    }

    private static void HoneyPot(M3HoneyPotView view, SceneObject scale)
    {
        // The pot is drawn without honey and lid, which come back as sprites at orders 1 and 2, so
        // that the view can handle them separately.
        var art = Art("obstacles/honey-pot_3");
        view.pot = Still(scale, "Pot", art.Without("honey", "lid"));
        view.honey = Still(scale, "Honey", art.Layer("honey"), order: 1);
        view.cap = Still(scale, "Cap", art.Layer("lid"), order: 2);
    }

    private static void Souvenir(M3SouvenirView view, SceneObject scale)
    {
        // 48 frames at 24 a second make a slow bob of two seconds, 0.02 units up and down.
        var floating = Reel(48, t => Art("obstacles/souvenir").Shifted(0f, 0.02f * Wave(t)));
        view.bodyAnim = scale.AddFlipBook("Body", new FlipBook().Loop(M3SouvenirView.IdleName, Fps, floating));
        view.body = view.bodyAnim.Sprite;
    }

    private static void Honeycomb(HoneycombView view, SceneObject scale)
    {
        // The clips address the bee by this path from the view's object, where AddStates puts the
        // animator. It must match the name given to the sprite below.
        const string bee = ViewKit.Scale + "/Bee";
        var art = Art("bonuses/honey_kite");
        scale.AddSprite("Comb", Art("goals/honey"));
        // The bee's body is drawn without its wings at order 2, in front of the wings at order 1.
        view.Bee = scale.AddSprite("Bee", art.Without("aura", "wings"), order: 2).At(0.1f, 0.16f).Scaled(0.6f).Object;
        // The wings hinge 0.1 units above the drawing's centre. Looping gives them an animator of
        // their own, so they beat whatever state the view is in.
        view.Bee.AddLayer(art, "wings", 0f, 0.1f).Looping(BonusClips.Wings);
        // The keys are a time and an offset in x and y. The last, at 2 s, equals the first and
        // falls at the end of the sway, so the loop closes without a jump.
        view.Animation = view.AddStates(
            PieceClips
                .Swaying(bee, degrees: 8f, seconds: 2f)
                .Move(bee, (0f, 0f, 0f), (0.5f, -0.12f, 0.08f), (1f, -0.2f, 0f), (1.5f, -0.08f, -0.06f), (2f, 0f, 0f))
        );
    }

    private static M3IceView Ice()
    {
        // One book holds a single-frame clip for each element that ice can hold: the fixed names
        // in Frozen and, for each marble in the palette, its Animal name with "_static". A new
        // marble in the palette is thus covered by itself.
        var book = new FlipBook();
        foreach (
            var (clip, art) in Frozen.Concat(
                BoardPalette.Marbles.Select(marble => (marble.Animal + "_static", "marbles/" + marble.Animal))
            )
        )
            book.Clip(clip, Fps, Art(art).Shifted(0f, 0f, 0.85f));

        var view = ObstacleTemplates.IceCubeOf<M3IceView>(
            "Flip-book Ice",
            new LivesArt("blockers/ice", Most: 5),
            Art("blockers/ice_back")
        );
        // The element can be added only now, since it hangs on the scale container of the finished
        // ice view. No clip is named here, unlike for the shell's dizzy sign.
        view.elemAnimator = view.scaleContainer.AddFlipBook("Element", book, order: 1);
        view.elem = view.elemAnimator.Sprite;
        return view;
    }

    /// <summary>
    /// Fills a new book by calling enter for each number of lives that has a picture. What enter
    /// returns is dropped, so it has to add to the book it is given.
    /// </summary>
    private static FlipBook ByLives(string name, Action<FlipBook, string, Sprite> enter)
    {
        var book = new FlipBook();
        // The name serves twice: "granite" reads the art at "obstacles/granite" and, for two
        // lives, passes the clip name "granite_2".
        foreach (var (lives, art) in new LivesArt("obstacles/" + name).ByLives())
            enter(book, $"{name}_{lives}", art);
        return book;
    }
}
