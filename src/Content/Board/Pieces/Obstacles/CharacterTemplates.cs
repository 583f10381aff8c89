/*
 * Builds the template views of five element kinds and returns them paired with their kinds. Create
 * hands a wiring method to View, which calls it with the view and its scale object. The method
 * hangs pictures under the scale object, stores in the view the parts that it drives, and attaches
 * clips. Clips find their targets by path, through Foot and Body, so a child's name and place must
 * stay in step with the paths that mention it.
 */
using Quorvel.Platform.Animation;
using Quorvel.Platform.Scenes;
using Quorvel.Platform.Tweens;
using Zentor.Board.Model.Kinds;
using Zentor.Board.Views;
using Zentor.Board.Views.Animation;
using Zentor.Board.Views.Obstacles;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Parts;
using static Quorvel.Platform.Animation.Clips;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Pieces.Parts.PieceKit;

namespace Zentor.Content.Board.Pieces.Obstacles;

/// <summary>The single obstacles and treasures that each move in their own way.</summary>
public static class CharacterTemplates
{
    public static IEnumerable<(M3ElementKind Kind, M3BaseView View)> Create() =>
        [
            (M3ElementKind.Cherry, View<M3CherryView>("Cherry", Cherry)),
            (M3ElementKind.Souvenir, View<M3DropElementView>("Souvenir", Souvenir)),
            (M3ElementKind.BlockerWithTask, View<M3BlockerWithTaskView>("Blocker With Task", Safe)),
            (M3ElementKind.SnowGenerator, View<M3SnowGeneratorView>("SnowGenerator", Snowman)),
            (M3ElementKind.Migrator, View<NativeMigratorView>("Migrator", Crab)),
        ];

    private static void Cherry(M3CherryView view, SceneObject scale)
    {
        // An empty path aims the clip at the object that plays it, so the picture sways by itself
        // and the view needs no animator for it.
        scale.AddStanding(Art("obstacles/cherry")).Looping(PieceClips.Swaying("", degrees: 4f));
        view.AddLivesBadge(pictured: 1);
    }

    private static void Souvenir(M3DropElementView view, SceneObject scale)
    {
        view.body = scale.AddStanding(Art("obstacles/souvenir"));
        scale.AddGlints();
        view.Animator = view.AddStates(PieceClips.Swaying(Foot, degrees: 3f));
    }

    private static void Safe(M3BlockerWithTaskView view, SceneObject scale)
    {
        var art = Art("obstacles/safe");
        view.body = scale.AddStanding(art.Without("wheel"));
        // The wheel is cut from the body picture and put back as a child layer, so the damage clip
        // can turn it alone through the path Body + "/wheel". Renaming the layer would break that
        // path.
        view.body.Object.AddLayer(art, "wheel", 0.02f, 0.03f);
        view.Animator = view.AddStates(
            PieceClips
                .Knock("damage", 0.5f)
                .Rotation(Body + "/wheel", (0f, 0f), (0.2f, -110f), (0.5f, 0f, Ease.OutBack))
        );
    }

    private static void Snowman(M3SnowGeneratorView view, SceneObject scale)
    {
        var art = Art("obstacles/snowman");
        view.body = scale.AddStanding(art).Looping(PieceClips.Blinking(art, eyeLine: 49f, tilt: 4f));
        // The sleeping picture hangs beside the body, not under it, because the "disable" clip
        // switches Body off and would take a child along with it. Copying the body's position lets
        // the two swap in place.
        var foot = view.body.Object.Parent!;
        foot.AddSprite("Asleep", Art("obstacles/snowman_off")).Hidden().Object.LocalPosition = view.body
            .Object
            .LocalPosition;

        // Mirroring has an object of its own, as the view resets its scale container and the clips squash the foot.
        view.BodyScaleContainer = view.Object.AddChild("Mirror");
        scale.SetParent(view.BodyScaleContainer);
        // The scale object now lies under Mirror, so the animator sits there for its paths to
        // start one step above Scale. In "disable" the pictures change at 0.06 seconds, when Knock
        // at strength 0.7 squashes the foot most, to 0.902 of its height.
        view.Animator = view.BodyScaleContainer.Add(
            new ElementAnimator
            {
                States =
                [
                    PieceClips.Appear,
                    PieceClips.Knock("damage"),
                    PieceClips
                        .Knock("disable", 0.7f)
                        .Active(Body, (0f, true), (0.06f, false))
                        .Active(Foot + "/Asleep", (0f, false), (0.06f, true)),
                ],
            }
        );
    }

    private static void Crab(NativeMigratorView view, SceneObject scale)
    {
        var art = Art("obstacles/crab");
        var shell = art.Without("claws");
        // Blinking replaces the whole sprite, so it is given the shell too. Frames made from the
        // full picture would draw a second pair of claws under the swaying layer.
        var body = scale.AddStanding(shell).Looping(PieceClips.Blinking(shell, eyeLine: 53f, tilt: 4f));
        body.Object.AddLayer(art, "claws", 0.18f, -0.3f).Looping(PieceClips.Swaying("", degrees: 5f, seconds: 1.3f));
        // Two hops of 0.1, at their highest at 0.1 and 0.28 seconds, under a rocking of 9 degrees.
        // Both tracks end at zero, which leaves the foot in its resting pose.
        var scuttle = Clip("swap")
            .Rotation(Foot, (0f, 0f), (0.06f, 9f), (0.14f, -9f), (0.22f, 9f), (0.3f, -9f), (0.38f, 0f))
            .Move(Foot, (0f, 0f, 0f), (0.1f, 0f, 0.1f), (0.18f, 0f, 0f), (0.28f, 0f, 0.1f), (0.38f, 0f, 0f));
        view.Animator = view.AddStates(PieceClips.Breathing(Foot), scuttle, PieceClips.Pop);
        view.AddLivesBadge(pictured: 1);
    }
}
