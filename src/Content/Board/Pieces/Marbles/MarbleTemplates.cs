/*
 * Builds the set of ordinary marbles and the parts that other marbles reuse. Animal finds the face
 * and its eye line by the animal's name, and AddBody then makes the body, shadow and animator.
 * AddBadge hangs the bonus icon on that body, so it has to come after AddBody, which sets
 * view.Marble.
 */
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Marbles;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board.Pieces.Marbles;

/// <summary>The animals of the board, and the coin.</summary>
public static class MarbleTemplates
{
    /// <summary>How far below the top of its drawing each face has its eyes, in pixels.</summary>
    private static readonly Dictionary<string, float> EyeLines = new()
    {
        ["firefly"] = 65f,
        ["pig"] = 60f,
        ["red-bird"] = 59f,
        ["mouse"] = 71f,
        ["owl"] = 65f,
        ["cat"] = 70f,
        ["chicken"] = 68f,
        ["rabbit"] = 79f,
        ["frog"] = 41f,
        ["fox"] = 68f,
        ["coin"] = 60f,
    };

    public static M3MarbleSet CreateSet()
    {
        // Chameleon and Random are left out here, because FlipBookMarbles builds their views
        // below.
        M3Color[] faces = [.. BoardPalette.Marbles.Select(marble => marble.Color), M3Color.Coin];
        return new M3MarbleSet
        {
            Marbles =
            [
                .. faces.Select(color => new MarbleInfo { Type = color, View = Badged(color) }),
                new() { Type = M3Color.Chameleon, View = FlipBookMarbles.Chameleon() },
                new() { Type = M3Color.Random, View = FlipBookMarbles.Random() },
            ],
        };
    }

    /// <summary>A marble of any class, with a face that blinks.</summary>
    public static T Animal<T>(string name, Func<T, string> animalOf)
        where T : M3NativeMarbleView, new() =>
        View<T>(
            name,
            (view, _) =>
            {
                // The name is both the end of the art path and the key in EyeLines; a name without
                // an eye line throws, so a new animal needs an entry there.
                var animal = animalOf(view);
                // The drawn shadow is taken out because a separate sprite replaces it, which can
                // stay on the ground when the body hops.
                var face = Art("marbles/" + animal).Without("contact-shadow");
                AddBody(view, face, Art("marbles/shadow")).Looping(PieceClips.Blinking(face, EyeLines[animal]));
            }
        );

    public static SpriteRenderer AddBody(M3NativeMarbleView view, Sprite picture, Sprite? shadow)
    {
        view.Marble = view.scaleContainer.AddStanding(picture);
        // The shadow is a sibling of the body, not its child: MarbleClips reaches it under the
        // foot and scales it apart from the body. A null picture still makes the renderer, but
        // leaves it blank.
        view.shadowRenderer = view.Marble.Object.Parent!.AddSprite("Shadow", shadow, order: -1);
        // The animator sits on the view's own object, because the paths in its clips begin at the
        // scale container.
        view.Animator = view.Object.Add(MarbleClips.CreateAnimator());
        return view.Marble;
    }

    public static BonusIconController AddBadge(M3NativeMarbleView view, float x)
    {
        // As a child of the body, the badge follows its hops and its scaling. A positive x puts it
        // in the right corner, a negative one in the left.
        var badge = view.Marble.Object.AddChild("Badge").At(x, -0.33f).Scaled(0.85f);
        // Orders 5 and 6 keep the badge above the face and above a colour changer's eyes, which go
        // up to 3. Its sprites start hidden.
        return badge.Add(
            new BonusIconController
            {
                BonusBack = badge.AddSprite("Back", Art("bonuses/badge_back"), order: 5).Hidden(),
                BonusIcon = badge.AddSprite("Icon", order: 6).Hidden(),
                BonusIcon2 = badge.AddSprite("Previous Icon", order: 6).Hidden(),
                KiteSprite = Art("bonuses/badge_kite"),
                LineSprite = Art("bonuses/badge_line"),
                LineVerticalSprite = Art("bonuses/badge_line_vertical"),
                BombSprite = Art("bonuses/badge_bomb"),
                LightningSprite = Art("bonuses/badge_lightning"),
            }
        );
    }

    private static M3GenericMarbleView Badged(M3Color color)
    {
        var view = Animal<M3GenericMarbleView>("Marble" + color.ColorSuffix(), _ => PiecePictures.MarbleName(color));
        view.BonusIcon = AddBadge(view, x: 0.33f);
        return view;
    }
}
