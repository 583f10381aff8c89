/*
 * Builds the template views of the obstacles that change their picture with a colour. Colorized
 * serves three kinds, and TickingBomb adds a timer to what it returns. Flask wires another view,
 * in which a second sprite fades in over the base while bubbles rise. The pictures are looked up
 * by kind in PiecePictures.WithColor, so a new kind needs its entry there as well as in Create.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Particles;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Colored;
using Zentor.Board.Views.Pieces;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Board.Model.Kinds.M3ElementKind;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Pieces.Parts.PieceKit;

namespace Zentor.Content.Board.Pieces.Obstacles;

/// <summary>The obstacles that are bound to a colour.</summary>
public static class ColoredTemplates
{
    public static IEnumerable<(M3ElementKind Kind, M3BaseView View)> Create() =>
        [
            (ColorizedBlocker, Colorized(ColorizedBlocker, sway: 2f)),
            (ColorizedGround, Colorized(ColorizedGround, sway: 0f)),
            (IceBomb, TickingBomb()),
            (TransformerColorizedBlocker, View<NativeTransformerColorizedBlockerView>("Transformer", Flask)),
        ];

    /// <summary>
    /// The sway is in degrees to either side. At zero the idle states still exist for the view to
    /// play, but they hold the body upright.
    /// </summary>
    private static M3ColorizedView Colorized(M3ElementKind kind, float sway) =>
        View<M3ColorizedView>(
            kind.ToString(),
            (view, scale) =>
            {
                var art = PiecePictures.WithColor[kind];
                // The turn of 40 degrees takes 0.22 seconds, the same as the shrinking in Pop, so
                // when both start together the body tips until it vanishes.
                var tipping = Clip("destroy").Rotation("", (0f, 0f), (0.22f, 40f, Ease.InQuad));
                view.Template = art.ToTemplate();
                view.Body = scale.AddStanding(art.Any);
                // The body has an animator of its own for states named by colour, and the view's
                // animator keeps the plain names. ForEachColor leaves out colours that have no
                // animation name, so those get no state here.
                view.BodyAnimator = view.Body.Object.Add(
                    new ElementAnimator
                    {
                        States =
                        [
                            .. PieceClips.ForEachColor(PieceClips.Swaying("", sway)),
                            .. PieceClips.ForEachColor(tipping),
                        ],
                    }
                );
                view.Animator = view.AddStates(PieceClips.Breathing(Foot, depth: 0.015f), PieceClips.Pop);
                view.AddLivesBadge(pictured: 1);
            }
        );

    private static M3ColorizedView TickingBomb()
    {
        var view = Colorized(IceBomb, sway: 4f);
        // The dial hangs from Body, which is set inside the wiring, so this relies on View having
        // run the wiring before it returns.
        view.AddCount(CountKind.Timer, view.Body.Object.AddChild("Dial").At(0f, -0.12f), size: 30f);
        return view;
    }

    private static void Flask(NativeTransformerColorizedBlockerView view, SceneObject scale)
    {
        var art = PiecePictures.WithColor[TransformerColorizedBlocker];
        view.Template = art.ToTemplate();
        view.Base = scale.AddStanding(art.Any).Looping(PieceClips.Swaying("", degrees: 2f));
        view.Transition = view.Base.Object.AddSprite("Incoming", order: 1).Hidden();

        // The sparkles are turned into a single burst of bubbles: the loop is off, and the clip's
        // event at 0.05 seconds starts them through the path that ends in "/Sparkles".
        var fizz = scale.AddSparkles(rate: 30f, radius: 0.4f);
        (fizz.Sprite, fizz.Loop, fizz.DurationSeconds) = (Sprites.Get("effects/bubble"), false, 0.25f);
        (fizz.Size, fizz.VelocityOverLifetime) = ((0.15f, 0.3f), Vector3.UnitY);
        view.ColorizeParticles = [fizz];
        // The state takes its name from the view's constant, so the two can't drift apart. The
        // incoming picture fades in over the first 0.25 seconds.
        view.ColorAnimator = view.AddStates(
            PieceClips
                .Knock(NativeTransformerColorizedBlockerView.ColorChangeState, 0.8f)
                .Alpha(Body + "/Incoming", (0f, 0f), (0.25f, 1f))
                .Event<ParticleEmitter>(ViewKit.Scale + "/Sparkles", 0.05f, emitter => emitter.Play())
        );
        view.AddLivesBadge(pictured: 1);
    }
}
