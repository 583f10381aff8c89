/*
 * Builds a view for each kind of bonus, paired with the kind it stands for. Every builder makes a
 * body with a glowing aura through AddBody, adds the moving parts as layers of their own, then
 * sets the sparkles and the two states, waiting and going off. The clips find the parts by path,
 * so the names of layers here and the paths in BonusClips must agree.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Bonuses;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;

namespace Zentor.Content.Board.Pieces.Bonuses;

/// <summary>The bonuses: each moves in its halo, and sparkles when it can be combined.</summary>
public static class BonusTemplates
{
    /// <summary>
    /// This part of the drawing becomes a separate layer, so that it can pulse without the body.
    /// </summary>
    private const string Aura = "aura";
    private const float HighlightRate = 9f;

    /// <summary>
    /// The scale stays between 1.05 and 1.22, so the halo is at no moment smaller than it was
    /// drawn.
    /// </summary>
    private static readonly AnimationClip Glowing = Clip("glow")
        .Scale("", (0f, 1.05f), (0.8f, 1.22f), (1.6f, 1.05f))
        .Loop();

    /// <summary>
    /// Each call builds new views. A bomb's text ends both its name and its art path, so "random"
    /// leads to "bonuses/bomb_random".
    /// </summary>
    public static IEnumerable<(M3ElementKind Kind, M3BaseView View)> Create() =>
        [
            (M3ElementKind.Spring, Spring()),
            (M3ElementKind.EvoBomb2, Bomb("2")),
            (M3ElementKind.EvoBomb3, Bomb("3")),
            (M3ElementKind.EvoBomb4, Bomb("4")),
            (M3ElementKind.EvoBombRandom, Bomb("random")),
            (M3ElementKind.Kite, Flyer("Kite Bonus", "kite", "tail", new(-0.2f, -0.26f), BonusClips.Tail)),
            (M3ElementKind.HoneyKite, Flyer("Honey Kite", "honey_kite", "wings", new(0f, 0.1f), BonusClips.Wings)),
            (M3ElementKind.Lightning, Lightning()),
        ];

    private static M3NativeSpringView Spring() =>
        View<M3NativeSpringView>(
            "Spring",
            (view, scale) =>
            {
                var art = Art("bonuses/spring_horizontal");
                // The body has no picture of its own, because the coil and the tips are drawn as
                // layers that SpringIdle moves separately.
                view.RotateContainer = AddBody(scale, art, picture: null).Object;
                view.RotateContainer.AddLayer(art, "coil");
                view.RotateContainer.AddLayer(art, "tip-left");
                view.RotateContainer.AddLayer(art, "tip-right");
                view.LocalHighlightEffect = scale.AddSparkles(HighlightRate);
                view.Animator = view.AddStates(BonusClips.SpringIdle, BonusClips.SpringRelease);
            }
        );

    private static M3SimpleBombView Bomb(string level) =>
        View<M3SimpleBombView>(
            "EvoBomb " + level,
            (view, scale) =>
            {
                var art = Art("bonuses/bomb_" + level);
                // Aura and spark are left out of the body's picture, or they would be drawn twice,
                // once still and once moving.
                var body = AddBody(scale, art, art.Without(Aura, "spark")).Object;
                body.AddLayer(art, "spark", 0.43f, 0.46f).Looping(BonusClips.Spark);
                view.LocalHighlightEffect = scale.AddSparkles(HighlightRate);
                view.Animator = view.AddStates(BonusClips.BombIdle, BonusClips.BombBurst);
            }
        );

    private static M3NativeKiteBonusView Flyer(
        string name,
        string drawing,
        string limb,
        Vector2 hinge,
        AnimationClip flutter
    ) =>
        View<M3NativeKiteBonusView>(
            name,
            (view, scale) =>
            {
                var art = Art("bonuses/" + drawing);
                view.body = AddBody(scale, art, art.Without(Aura, limb));
                // Order -1 puts the limb behind the body but in front of the aura, which is at -2.
                view.body.Object.AddLayer(art, limb, hinge.X, hinge.Y, order: -1).Looping(flutter);
                // The lifted layer is drawn over the elements and fixtures, so a kite that goes
                // off is not hidden by them.
                view.DestroyLayerName = BoardLayers.Lifted;
                view.LocalHighlightEffect = scale.AddSparkles(HighlightRate);
                view.Animator = view.AddStates(BonusClips.Hovering, BonusClips.TakeOff);
            }
        );

    private static M3NativeLightningView Lightning() =>
        View<M3NativeLightningView>(
            "Lightning",
            (view, scale) =>
            {
                // Lightning has a picture for each colour; the view gets them all as a template
                // and starts on the one from Any.
                var pictures = PiecePictures.WithColor[M3ElementKind.Lightning];
                view.Template = pictures.ToTemplate();
                view.Body = AddBody(scale, pictures.Any, pictures.Any);
                view.Body.Object.AddGlints();
                // A second animator sits on the body itself and turns it, while the view's
                // animator scales the same object. The two key different properties, so neither
                // overwrites the other.
                view.BodyAnimator = view.Body.Object.Add(
                    new ElementAnimator
                    {
                        States =
                        [
                            .. PieceClips.ForEachColor(BonusClips.Crackle),
                            .. PieceClips.ForEachColor(BonusClips.Whirl),
                        ],
                    }
                );
                view.LocalHighlightEffect = scale.AddSparkles(HighlightRate);
                view.Animator = view.AddStates(BonusClips.Charged, BonusClips.Discharge);
            }
        );

    /// <summary>
    /// A null picture leaves the body blank and serves as a holder for layers. The art is still
    /// needed then, because the aura is taken from it.
    /// </summary>
    private static SpriteRenderer AddBody(SceneObject scale, Sprite art, Sprite? picture)
    {
        var body = scale.AddStanding(picture, height: 0f);
        body.Object.AddLayer(art, Aura, order: -2).Looping(Glowing);
        return body;
    }
}
