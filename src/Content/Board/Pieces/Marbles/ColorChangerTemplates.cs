/*
 * Builds a set of marbles whose colour can change in play, one view for each palette colour and
 * one for Random. Each view is a normal marble body with separate eyes, covered by a hidden second
 * face and eyes for the old colour. The "changeColor" clip shows that cover and fades it out,
 * which uncovers the new colour beneath.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Configuration;
using Zentor.Board.Views.Marbles;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board.Pieces.Marbles;

/// <summary>The chameleons that take another colour after each turn.</summary>
public static class ColorChangerTemplates
{
    /// <summary>
    /// The eyes look one way from 2.15 to 3 seconds, the other way until 3.8, and are still from 4
    /// to 7.
    /// </summary>
    private static readonly AnimationClip Glancing = Clip("glance")
        .Move(
            "",
            (2f, 0f, 0f),
            (2.15f, 0.025f, 0.02f),
            (3f, 0.025f, 0.02f),
            (3.15f, -0.025f, 0f),
            (3.8f, -0.025f, 0f),
            (4f, 0f, 0f)
        )
        .Lasting(7f)
        .Loop();

    /// <summary>
    /// The paths start at the body, which carries this animator. The old eyes are a renderer of
    /// their own and so have their own alpha keys; both are gone at 0.3 seconds, when "Old" is
    /// switched off.
    /// </summary>
    private static readonly AnimationClip Changing = Clip("changeColor")
        .Active("Old", (0f, true), (0.3f, false))
        .Alpha("Old", (0.05f, 1f), (0.3f, 0f))
        .Alpha("Old/Eye", (0.05f, 1f), (0.3f, 0f))
        .Rotation("", (0f, 0f), (0.1f, 12f), (0.24f, -9f), (0.4f, 0f));

    /// <summary>
    /// The pictures need an entry for each palette colour and for Random, since both are looked up
    /// by key.
    /// </summary>
    public static M3MarbleSet CreateSet(ElementSpriteData pictures)
    {
        var eyes = new ColorizedElementTemplate
        {
            Sprites = pictures.ColoredSprites.ToDictionary(entry => entry.Key, entry => entry.Value.Layer("eyes")),
        };
        M3Color[] colors = [.. BoardPalette.Marbles.Select(marble => marble.Color), M3Color.Random];
        return new M3MarbleSet
        {
            Marbles =
            [
                .. colors.Select(color => new MarbleInfo
                {
                    Type = color,
                    View = Changer(color, pictures.ColoredSprites[color], eyes),
                }),
            ],
        };
    }

    private static M3ChameleonMarbleView Changer(M3Color color, Sprite picture, ColorizedElementTemplate eyes) =>
        View<M3ChameleonMarbleView>(
            "Color Changer " + color.ColorSuffix(),
            (view, _) =>
            {
                var body = MarbleTemplates.AddBody(view, picture, shadow: null).Object;
                view.ElementTemplate = eyes;
                // Order 1 lies over the body; the old face at 2 and its eyes at 3 cover both.
                view.Eye = body.AddSprite("Eye", eyes.Sprites[color], order: 1).Looping(Glancing);
                view.Transition = body.AddSprite("Old", order: 2).Hidden();
                view.EyeTransition = view.Transition.Object.AddSprite("Eye", order: 3);
                view.ElementAnimator = body.Add(new ElementAnimator { States = [Changing] });
                // The emblem of its colour has the other corner.
                view.BonusIcon = MarbleTemplates.AddBadge(view, x: -0.33f);
            }
        );
}
