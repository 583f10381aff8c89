/*
 * Builds views for marble classes in three ways. Skin makes one template per animal or coin class
 * through MarbleTemplates, Marble gives a flip-book view poses of one drawing, and Shell stacks
 * five posed layers with blobs and a dizzy sign. The flip-book methods name their clips through
 * the view classes, so the views can find them.
 */
using Quorvel.Platform.Animation.FlipBooks;
using Quorvel.Platform.Rendering;
using Quorvel.Platform.Scenes;
using Zentor.Board.Views;
using Zentor.Board.Views.Marbles;
using Zentor.Board.Views.Marbles.Skins;
using Zentor.Board.Views.Marbles.Toolkit;
using Zentor.Content.Board.Kit;
using Zentor.Content.Board.Pieces.Marbles;
using Zentor.Content.Board.Pieces.Parts;
using static Zentor.Content.Board.Kit.BoardArt;
using static Zentor.Content.Board.Kit.ViewKit;
using static Zentor.Content.Board.Pieces.Parts.Poses;

namespace Zentor.Content.Board.Pieces.Spares;

/// <summary>Templates of the marble classes that the shipped catalogue does not use.</summary>
public static class SpareMarbles
{
    private const float Fps = 24f;

    public static IEnumerable<M3BaseView> Create() =>
        [
            Skin<M3CatView>(),
            Skin<M3ChickenView>(),
            Skin<M3CoinView>(),
            Skin<M3FoxView>(),
            Skin<M3FrogView>(),
            Skin<M3MouseView>(),
            Skin<M3OwlView>(),
            Skin<M3PigView>(),
            Skin<M3RabbitView>(),
            Skin<M3RedBirdView>(),
            MarbleTemplates.Animal<M3NativeMarbleView>("Plain Marble", _ => "firefly"),
            View<M3MarbleView>("Flip-book Marble", Marble),
            View<M3ShellView>("Shell", Shell),
        ];

    /// <summary>
    /// The class name becomes the template's name and the view's own MarbleName picks the art, so a
    /// new skin needs no more than a line in Create.
    /// </summary>
    private static T Skin<T>()
        where T : M3NativeMarbleView, new() => MarbleTemplates.Animal<T>(typeof(T).Name, view => view.MarbleName);

    private static void Marble(M3MarbleView view, SceneObject scale)
    {
        // The clips carry the view's MarbleName, a suffix for the pose and the variant, but the
        // drawing is the pig whatever that name is.
        view.bodyAnim = scale.AddPoses(
            "Body",
            Art("marbles/pig"),
            (pose, variant) => view.MarbleName + FlipBookMarbleView.Suffix(pose) + variant,
            eyeLine: 60f
        );
        view.body = view.bodyAnim.Sprite;
    }

    private static void Shell(M3ShellView view, SceneObject scale)
    {
        // The layers and blobs hang on this container, so scaling liveScaler changes them
        // together.
        var shell = view.liveScaler = scale.AddChild("Lives");
        view.bodyAnim = Layer("body", Art("marbles/shell_body"));
        view.coreAnim = Layer("core", Art("marbles/shell_core"));
        view.glimpseAnim = Layer("glimpse", Art("marbles/shell_glimpse"));
        view.reflexAnim = Layer("reflex", Art("marbles/shell_reflex"));
        // The drop of 0.55 units is part of the sprite itself, so the shadow's object stays at the
        // container's origin.
        view.shadowAnim = Layer("shadow", Art("marbles/shadow").Shifted(0f, -0.55f));

        // A blob rises 0.3 units while it sways, growing from 0.6 to full size halfway and
        // shrinking again. The dizzy clip runs at half speed, 12 frames a second.
        var book = new FlipBook()
            .Loop(
                M3ShellView.IdleBlobName,
                Fps,
                Reel(
                    M3ShellView.BlobFrames,
                    t => Art("marbles/shell_blob").Shifted(0.05f * Wave(t), 0.3f * t, 0.6f + 0.4f * Arc(t))
                )
            )
            .Loop(
                "dizzy",
                Fps / 2f,
                Reel(M3ShellView.DizzyFrames, t => Art("marbles/dizzy").Shifted(0.06f * Wave(t), 0.1f))
            );
        view.blob1Anim = shell.AddFlipBook("Blob 1", book);
        // Plays the same clips as the first blob, but mirrored, so the two sway in opposite
        // directions.
        view.blob2Anim = shell.AddFlipBook("Blob 2", book).Scaled(-1f, 1f);
        // Hangs on the outer container, so liveScaler does not scale it. It has the highest order
        // a short can hold and starts hidden.
        view.dizzyAnim = scale.AddFlipBook("Dizzy", book, "dizzy", order: short.MaxValue).Hidden();

        // The layer's name goes into its clip names through M3ShellView.ClipName, so it is a key
        // and not just a label.
        FlipBookAnimator Layer(string name, Sprite art) =>
            shell.AddPoses(name, art, (pose, variant) => M3ShellView.ClipName(name, pose) + variant);
    }
}
